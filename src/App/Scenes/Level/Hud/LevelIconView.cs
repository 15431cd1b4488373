using Engine;
using GameComponents.GameView.BallStore;

namespace App.Scenes.Level.Hud;

/// <summary>Shows the icon each level announces for its goal; a level without one shows the fallback.</summary>
public sealed class LevelIconView : Component
{
    public BallLevelConfig? levelConfig;
    public UiImage? image;
    public Sprite? fallback;

    private Action<Sprite?>? _show;

    private Action<Sprite?> ShowIcon => _show ??= Show;

    public void Show(Sprite? icon) => image?.Sprite = icon ?? fallback;

    protected override void OnEnable() => levelConfig?.actionSetSpriteIcon.AddListener(ShowIcon);

    protected override void OnDisable() => levelConfig?.actionSetSpriteIcon.RemoveListener(ShowIcon);
}
