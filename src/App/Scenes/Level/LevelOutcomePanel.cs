using System.Numerics;
using App.Catalog;
using App.Texts;
using Engine;
using SkiaSharp;

namespace App.Scenes.Level;

/// <summary>Composes the end-of-level message: a dimmed screen, a panel, two lines and two buttons.</summary>
public static class LevelOutcomePanel
{
    public const int CanvasOrder = 50;

    public static LevelOutcomeView Build(SceneBuildContext scene, GameCatalog catalog)
    {
        var panelSprite = PaintPanel("OutcomePanel", new SKColor(40, 86, 150), new SKColor(20, 44, 88));
        var buttonSprite = PaintPanel("OutcomeButton", new SKColor(255, 196, 72), new SKColor(222, 124, 34));

        var canvasObject = scene.CreateObject("Outcome Canvas");
        canvasObject.SetActive(false);
        canvasObject.AddComponent<Canvas>().SortOrder = CanvasOrder;
        var view = canvasObject.AddComponent<LevelOutcomeView>();
        view.texts = catalog.Texts;

        var dim = Rect("Dim", canvasObject.Transform);
        dim.Stretch();
        dim.SceneObject.AddComponent<UiImage>().Color = new Color(0.02f, 0.04f, 0.1f, 0.55f);

        var panel = Rect("Panel", canvasObject.Transform);
        panel.SizeDelta = new Vector2(860, 640);
        panel.SceneObject.AddComponent<UiImage>().Sprite = panelSprite;

        view.title = Text("Title", panel.Transform, new Vector2(0, 170), 86f);
        view.detail = Text("Detail", panel.Transform, new Vector2(0, 50), 58f);
        view.replayButton = Button(buttonSprite, panel.Transform, catalog.Texts.Get(TextKeys.OutcomeReplay), new Vector2(-200, -170));
        view.nextButton = Button(buttonSprite, panel.Transform, catalog.Texts.Get(TextKeys.OutcomeNext), new Vector2(200, -170));
        view.replayButton.OnClick.AddListener(view.onReplay.Invoke);
        view.nextButton.OnClick.AddListener(view.onNext.Invoke);
        return view;
    }

    private static UiRect Rect(string name, Transform parent) => parent.SceneObject.CreateChild(name).AddComponent<UiRect>();

    private static UiText Text(string name, Transform parent, Vector2 at, float size)
    {
        var rect = Rect(name, parent);
        rect.SizeDelta = new Vector2(800, size * 1.4f);
        rect.AnchoredPosition = at;
        var text = rect.SceneObject.AddComponent<UiText>();
        text.FontSize = size;
        text.OutlineColor = new Color(0.04f, 0.08f, 0.18f, 0.9f);
        text.OutlineWidth = 0.08f;
        return text;
    }

    private static UiButton Button(Sprite sprite, Transform parent, string label, Vector2 at)
    {
        var rect = Rect(label, parent);
        rect.SizeDelta = new Vector2(360, 130);
        rect.AnchoredPosition = at;
        rect.SceneObject.AddComponent<UiImage>().Sprite = sprite;
        var text = Text("Label", rect.Transform, Vector2.Zero, 48f);
        text.Text = label;
        return rect.SceneObject.AddComponent<UiButton>();
    }

    private static Sprite PaintPanel(string name, SKColor top, SKColor bottom) => SpritePainter.Paint(name, 256, 192, canvas =>
    {
        var area = new SKRect(6, 4, 250, 184);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f) };
        canvas.DrawRoundRect(new SKRect(area.Left + 2, area.Top + 5, area.Right + 2, area.Bottom + 4), 34, 34, shadow);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), [top, bottom], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(area, 34, 34, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(255, 255, 255, 120) };
        canvas.DrawRoundRect(new SKRect(area.Left + 3, area.Top + 3, area.Right - 3, area.Bottom - 3), 31, 31, rim);
    });
}
