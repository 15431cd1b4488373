/*
 * Builds the toast canvas in three linked pieces: a message template, a view that holds it, and a
 * controller that joins the view to the root's toast channel. Callers raise messages on that
 * channel and needn't touch the returned view.
 */
using System.Numerics;
using App.Composition;
using Engine;
using Packs.Toast;

namespace App.Scenes.Popups;

/// <summary>Short messages near the bottom of the screen, raised through the root's toast channel, each gone by itself.</summary>
public static class ToastBuilder
{
    public const float ShowTime = 2.2f;
    public const float Width = 820f;
    public const float Height = 120f;
    public const float FontSize = 46f;

    /// <summary>Above the launcher, in canvas units from the centre.</summary>
    public static readonly Vector2 Position = new(0f, -560f);

    /// <summary>Over the popups.</summary>
    public const int CanvasOrder = ScenePopups.CanvasOrder + 1;

    public static ToastView Build(SceneBuildContext scene, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var toasts = scene.CreateObject("Toasts");
        // Inactive while the pieces are added, so that the controller and view have their fields
        // set by the time they are enabled; activation must stay the last step.
        toasts.SetActive(false);
        kit.Canvas(toasts, CanvasOrder);
        var template = SceneObject.CreateTemplate(root.Host, "Toast", o =>
        {
            var rect = o.AddComponent<UiRect>();
            rect.SizeDelta = new Vector2(Width, Height);
            kit.Image(rect, kit.Look.Panel);
            var message = o.AddComponent<ToastMessageView>();
            message.textView = kit.Label(kit.Cover(o, "Text"), FontSize);
            message.showTime = ShowTime;
        }).GetComponent<ToastMessageView>()!;
        // The place is set on the template, not on the view.
        template.Transform.LocalPosition = new Vector3(Position, 0f);
        var view = toasts.AddComponent<ToastView>();
        view.toastMessageView = template;
        var controller = toasts.AddComponent<ToastController>();
        // The same channel other code raises messages on, such as the win popup's Share button.
        controller.toastEvent = root.Toasts;
        controller.toastView = view;
        toasts.SetActive(true);
        return view;
    }
}
