/*
 * Builds two separate celebrations and links them to the game's events. Build is the only way in:
 * it composes the combo part on a canvas of its own and the win part under the result panel, then
 * returns both in one object. During play, the start of a group's destruction reaches the
 * congratulation view, whose play event bursts the stars and shows the word. At a level's end the
 * flow's result either triggers the win helper, which switches the confetti and stars on, or
 * switches them off. Objects are inactive while being put together, so their components start with
 * their links already set.
 */
using System.Numerics;
using App.Art;
using App.Catalog;
using App.Scenes.Level.Hud;
using Engine;
using GameComponents.CongratsParticle;
using GameComponents.GameView.Effects;

namespace App.Scenes.Level;

/// <summary>
/// Composes the celebrations around play: stars and a cheerful word when many balls go at once, and
/// confetti and stars bursting over the result popup while it is up.
/// </summary>
public sealed class LevelParticles
{
    /// <summary>
    /// Sets both the view's threshold and the word's greatCount, so the smallest combo that plays
    /// and the word's own scale move together.
    /// </summary>
    public const int ComboCount = 8;
    public const float ComboReplayTime = 2f;
    /// <summary>
    /// Derived from the HUD's order, so the combo stays one step above the HUD if that order
    /// changes.
    /// </summary>
    public const int ComboCanvasOrder = HudSettings.CanvasSortOrder + 1;
    /// <summary>
    /// Shared by the stars and the word, which keeps the burst centred on the word.
    /// </summary>
    public const float ComboY = 260f;
    public const int ComboStarCount = 36;
    public const int ConfettiBurstCount = 70;
    public const float ConfettiDelay = 0.15f;
    public const float ConfettiInterval = 1.6f;
    public const int StarBurstCount = 26;
    public const float StarDelay = 0.45f;
    public const float StarInterval = 1.1f;

    private LevelParticles(CongratulationParticleView congratulation, ComboWord word, SceneObject celebration)
    {
        Congratulation = congratulation;
        Word = word;
        Celebration = celebration;
    }

    public CongratulationParticleView Congratulation { get; }

    public ComboWord Word { get; }

    /// <summary>The confetti and stars of a won level, on the result popup.</summary>
    public SceneObject Celebration { get; }

    /// <summary>
    /// Call it once per scene: each call adds listeners to destroy and flow that are not removed
    /// here. The celebration becomes a child of winPanel, so the panel must exist first.
    /// </summary>
    public static LevelParticles Build(SceneBuildContext scene, GameCatalog catalog, BallDestroyEffect destroy, LevelFlow flow, SceneObject winPanel)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(destroy);
        ArgumentNullException.ThrowIfNull(flow);
        var (congratulation, word) = BuildCombo(scene, catalog);
        destroy.onStartDestroyGroup.AddListener(congratulation.TriggerWhenAddToDestroy);

        var celebration = BuildCelebration(catalog.ParticleArt, winPanel);
        // The helper sits on the celebration, which is still inactive at this point. The first win
        // therefore has to reach it through the direct TriggerWin call below, whose event then
        // activates the object.
        var win = celebration.AddComponent<WinGameEffectHelper>();
        win.onTriggerWin.AddListener(() => celebration.SetActive(true));
        flow.LevelEnded += result =>
        {
            if (result.Won)
            {
                win.TriggerWin();
            }
            else
            {
                // Nothing else here switches the celebration off, so without this a loss after a
                // win would leave it active on the panel.
                celebration.SetActive(false);
            }
        };
        return new LevelParticles(congratulation, word, celebration);
    }

    private static (CongratulationParticleView, ComboWord) BuildCombo(SceneBuildContext scene, GameCatalog catalog)
    {
        var canvasObject = scene.CreateObject("Combo Canvas");
        canvasObject.SetActive(false);
        catalog.Kit.Canvas(canvasObject, ComboCanvasOrder);

        var congratulation = canvasObject.AddComponent<CongratulationParticleView>();
        congratulation.destroyCountToPlayParticle = ComboCount;
        congratulation.deltaTimePlay = ComboReplayTime;

        var burst = Element("Combo Stars", canvasObject.Transform, new Vector2(0f, ComboY)).SceneObject;
        // This emitter carries its own BurstCount because ParticleView only calls Play; the win
        // emitters get their count from LevelCompleteParticle instead.
        var stars = Emitter(burst, catalog.ParticleArt.Stars, ps =>
        {
            ps.BurstCount = ComboStarCount;
            ps.Lifetime = new Vector2(0.6f, 1.1f);
            ps.Speed = new Vector2(260f, 720f);
            ps.StartSize = new Vector2(36f, 78f);
            ps.EndSizeScale = 0.3f;
            ps.Spin = new Vector2(-240f, 240f);
            ps.ShapeRadius = 60f;
            ps.Gravity = new Vector2(0f, -700f);
            ps.Drag = 0.2f;
        });
        var view = burst.AddComponent<ParticleView>();
        view.ps = stars;
        congratulation.actionPlayParticles.AddListener(view.Play);

        var wordRect = Element("Combo Word", canvasObject.Transform, new Vector2(0f, ComboY));
        wordRect.SizeDelta = new Vector2(900f, 180f);
        var text = catalog.Kit.Label(wordRect, 130f, HudSettings.BannerTitleColor);
        // The ! relies on the kit having filled label; a null would throw here, while the scene is
        // being built.
        text.label!.OutlineColor = new Color(0.55f, 0.16f, 0.05f, 0.95f);
        text.label.OutlineWidth = 0.12f;
        wordRect.SceneObject.AddComponent<PopIn>().fromScale = 0.3f;
        wordRect.SceneObject.SetActive(false);
        // ComboWord lives on the canvas object rather than on the word, because the word has just
        // been made inactive and must be shown from outside.
        var word = canvasObject.AddComponent<ComboWord>();
        word.text = text;
        word.greatCount = ComboCount;
        // The lambda reads the combo count when the event fires; passing the value at build time
        // would freeze it before any ball was destroyed.
        congratulation.actionPlayParticles.AddListener(() => word.Show(congratulation.DestroyCountCombo));
        canvasObject.SetActive(true);
        return (congratulation, word);
    }

    private static SceneObject BuildCelebration(ParticleArt art, SceneObject winPanel)
    {
        var rect = winPanel.CreateChild("Celebration").AddComponent<UiRect>();
        var celebration = rect.SceneObject;
        // Switched off before any child is added, so no burst can begin until a win activates it.
        celebration.SetActive(false);
        rect.Stretch();

        var confetti = Element("Confetti", celebration.Transform, new Vector2(0f, 520f)).SceneObject;
        // The inner Emitter call runs first as an argument, so the emitter is complete before
        // Bursts adds the component that drives it.
        Bursts(confetti, ConfettiBurstCount, ConfettiDelay, ConfettiInterval, Emitter(confetti, art.Confetti, ps =>
        {
            // Room for overlapping bursts: pieces live up to 3.2 seconds and bursts are 1.6 apart,
            // so about three bursts of 70, or 210 pieces, can be alive together. Raise this along
            // with the count or the lifetime.
            ps.Capacity = 320;
            ps.Lifetime = new Vector2(2.2f, 3.2f);
            ps.Speed = new Vector2(350f, 950f);
            ps.Direction = 90f;
            ps.Spread = 150f;
            ps.StartSize = new Vector2(26f, 42f);
            ps.Spin = new Vector2(-400f, 400f);
            ps.ShapeRadius = 220f;
            ps.Gravity = new Vector2(0f, -900f);
            ps.Drag = 0.45f;
            ps.EndColor = Color.White.WithAlpha(0.6f);
        }));

        var stars = Element("Stars", celebration.Transform, new Vector2(0f, 330f)).SceneObject;
        Bursts(stars, StarBurstCount, StarDelay, StarInterval, Emitter(stars, art.Stars, ps =>
        {
            // Stars live up to 1.3 seconds with 1.1 between bursts, so two bursts of 26 overlap at
            // 52, well under this limit.
            ps.Capacity = 160;
            ps.Lifetime = new Vector2(0.8f, 1.3f);
            ps.Speed = new Vector2(240f, 640f);
            ps.StartSize = new Vector2(40f, 86f);
            ps.EndSizeScale = 0.2f;
            ps.Spin = new Vector2(-200f, 200f);
            ps.ShapeRadius = 40f;
            ps.Gravity = new Vector2(0f, -500f);
            ps.Drag = 0.25f;
        }));
        return celebration;
    }

    private static void Bursts(SceneObject at, int count, float delay, float interval, ParticleEmitter ps)
    {
        var bursts = at.AddComponent<LevelCompleteParticle>();
        bursts.ps = ps;
        bursts.burstParticleCount = count;
        bursts.burstParticleDelay = delay;
        bursts.burstParticleDeltaTime = interval;
    }

    /// <summary>
    /// Makes a point rather than an area: the size is zero, which suits an emitter. A caller that
    /// needs room, such as the combo word, sets SizeDelta afterwards.
    /// </summary>
    private static UiRect Element(string name, Transform parent, Vector2 at)
    {
        var rect = parent.SceneObject.CreateChild(name).AddComponent<UiRect>();
        rect.AnchoredPosition = at;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    private static ParticleEmitter Emitter(SceneObject on, Sprite[] sprites, Action<ParticleEmitter> configure)
    {
        var ps = on.AddComponent<ParticleEmitter>();
        ps.Emitting = false;
        ps.OnInterface = true;
        ps.Sprites = sprites;
        ps.Capacity = 128;
        // Runs after the defaults so that a caller can override them: the confetti raises Capacity
        // to 320, while the combo stars keep 128.
        configure(ps);
        on.AddComponent<UiParticles>().Emitter = ps;
        return ps;
    }
}
