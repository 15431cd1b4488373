using Engine;
using GameComponents.GameView.BallStore;
using Packs.DataManager;

namespace App.Scenes.Level.Hud;

/// <summary>
/// Shows the icon each level announces for its goal, or the fallback when it announces none; a level
/// with nobody to rescue shows the clear-the-board icon instead, so nobody looks for creatures.
/// </summary>
public sealed class LevelIconView : Component
{
    public BallLevelConfig? levelConfig;
    public SavedDataIntObject? targetRecuse;
    public UiImage? image;
    public Sprite? fallback;
    public Sprite? clearBoard;

    private Sprite? _levelIcon;
    private Action<Sprite?>? _show;

    private Action<Sprite?> ShowIcon => _show ??= Show;

    public void Show(Sprite? icon)
    {
        _levelIcon = icon;
        Refresh();
    }

    protected override void OnEnable()
    {
        levelConfig?.actionSetSpriteIcon.AddListener(ShowIcon);
        targetRecuse?.OnDataChanged += OnTargetsChanged;
        Refresh();
    }

    protected override void OnDisable()
    {
        levelConfig?.actionSetSpriteIcon.RemoveListener(ShowIcon);
        targetRecuse?.OnDataChanged -= OnTargetsChanged;
    }

    private void OnTargetsChanged(int targets) => Refresh();

    private void Refresh()
    {
        var rescuing = (targetRecuse?.Value ?? 0) > 0;
        image?.Sprite = rescuing ? _levelIcon ?? fallback : clearBoard;
    }
}
