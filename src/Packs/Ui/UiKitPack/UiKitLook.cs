using System.Numerics;
using Engine;

namespace Packs.UiKitPack;

/// <summary>The pictures and colours the kit dresses its elements in; the game paints them.</summary>
public sealed record UiKitLook
{
    public required Sprite Panel { get; init; }

    public required ButtonLooks Button { get; init; }

    /// <summary>A frame drawn around the button that has the keyboard focus.</summary>
    public required Sprite FocusRing { get; init; }

    /// <summary>The round button that closes a window, drawn without text or focus ring.</summary>
    public required ButtonLooks CloseButton { get; init; }

    public Color Backdrop { get; init; } = new(0.02f, 0.04f, 0.1f, 0.55f);

    public Color LabelColor { get; init; } = Color.White;

    public Color DisabledLabelColor { get; init; } = new(0.85f, 0.85f, 0.85f, 0.75f);

    public Color LabelOutline { get; init; } = new(0.04f, 0.08f, 0.18f, 0.9f);

    /// <summary>Outline thickness as a share of the font size.</summary>
    public float OutlineWidth { get; init; } = 0.08f;

    /// <summary>
    /// How small a label may get to fit its box, as a share of its size; before shrinking it breaks
    /// into lines where its box has room for them.
    /// </summary>
    public float MinTextScale { get; init; } = 0.6f;

    /// <summary>How far a button's text keeps from its edges on each side, in canvas units, so it stays on the button's face.</summary>
    public Vector2 ButtonTextInset { get; init; } = new(26f, 14f);

    /// <summary>
    /// The most a small button's text keeps from each edge, as a share of its size: its picture, rounded
    /// ends and all, shrinks with it, so a fixed inset would leave no room on a button as small as a digit.
    /// </summary>
    public float MaxButtonTextInsetShare { get; init; } = 0.11f;

    /// <summary>How far the focus ring reaches beyond its button, in canvas units.</summary>
    public float FocusRingMargin { get; init; } = 14f;

    /// <summary>How long opening and closing a window takes, in seconds.</summary>
    public float OpenTime { get; init; } = 0.18f;

    /// <summary>The scale a window grows from as it opens and shrinks to as it closes.</summary>
    public float OpenFromScale { get; init; } = 0.9f;
}
