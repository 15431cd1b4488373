/*
 * Checks that the first level's lesson is not drawn over anything the player must press or read.
 * The test opens each other popup in turn with the lesson, then the keys help, and gathers the
 * names of covered elements in one list, so a failure reports them all at once. Rects collects the
 * rectangles, and Covered compares their drawing order and their boxes on the screen. The game is
 * shared by the helpers and ended by Dispose.
 */
using System.Numerics;
using App.Scenes.Level;
using Engine;
using GameComponents.Popups.PopupTutorialLevel1;
using Packs.Popup;
using Packs.UiKitPack;

namespace App.Tests.Scenes.Popups;

public sealed class HintsUnderPopupsTests : IDisposable
{
    private readonly App.Tests.Scenes.Level.LevelGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void No_hint_covers_a_button_of_any_popup_nor_the_keys_help_opened_over_the_first_lesson()
    {
        _game.PlayUntilPlayable(0);
        var popups = _game.Current.Popups!;
        var lesson = popups.Tutorial;
        Assert.True(_game.Host.RunUntil(() => lesson.Showing, 120), "the first lesson never showed");
        var covered = new List<string>();

        var all = new List<Popup>();
        popups.Manager.SceneObject.GetComponentsInChildren(all, includeInactive: true);
        // The lesson is left out because it is the popup whose parts do the covering.
        foreach (var popup in all.Where(popup => popup is not PopupTutorialLevel1))
        {
            popup.Open();
            // The lesson is opened after the popup, so it is showing whatever the popup's opening
            // did to it.
            lesson.Open();
            _game.Host.RunFrames(20);
            covered.AddRange(Covered(lesson, Rects<KitButton>(popup.SceneObject)).Select(name => $"{popup.SceneObject.Name}: {name}"));
            popup.Close();
            _game.Host.RunFrames(20);
        }

        var help = Assert.Single(Find<KeysHelp>());
        help.Toggle();
        _game.Host.RunFrames(2);
        // The help is a panel of lines, so its texts are checked instead of buttons.
        covered.AddRange(Covered(lesson, Rects<UiText>(help.panel!)).Select(name => "the keys help: " + name));

        Assert.True(covered.Count == 0, "covered by the lesson: " + string.Join(", ", covered));
    }

    /// <summary>The elements of <paramref name="under"/> that a shown part of the lesson is drawn over.</summary>
    private static IEnumerable<string> Covered(Popup lesson, List<UiRect> under)
    {
        var hint = Rects<UiRect>(lesson.SceneObject).Where(rect => rect.SceneObject.ActiveInHierarchy).ToList();
        // A lesson with no shown part would cover nothing and let the test pass without checking
        // anything. As this method is an iterator, the check runs only when the caller enumerates
        // the result.
        Assert.NotEmpty(hint);
        foreach (var element in under.Where(rect => rect.SceneObject.ActiveInHierarchy))
        {
            // A part covers an element only if it is drawn later and their boxes meet; a part
            // drawn earlier lies underneath.
            if (hint.Any(part => part.DrawnAt > element.DrawnAt && Overlap(part, element)))
            {
                yield return element.SceneObject.Name;
            }
        }
    }

    private static List<UiRect> Rects<T>(SceneObject root)
        where T : Component
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found);
        return [.. found.Select(component => component.GetComponent<UiRect>()).OfType<UiRect>()];
    }

    private static bool Overlap(UiRect a, UiRect b)
    {
        var (aMin, aMax) = ScreenBox(a);
        var (bMin, bMax) = ScreenBox(b);
        // The comparisons are strict, so boxes that only touch do not overlap, such as one ending
        // at x = 100 and one starting there.
        return aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
    }

    private static (Vector2 Min, Vector2 Max) ScreenBox(UiRect rect)
    {
        var local = rect.LocalRect;
        var one = Vector2.Transform(new Vector2(local.X, local.Y), rect.ToScreen);
        var other = Vector2.Transform(new Vector2(local.XMax, local.YMax), rect.ToScreen);
        // The corners are sorted again after the transform, because a flipped axis swaps which one
        // is smaller.
        return (Vector2.Min(one, other), Vector2.Max(one, other));
    }

    private List<T> Find<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var root in _game.Current.Scene.RootObjects)
        {
            root.GetComponentsInChildren(found, includeInactive: true);
        }

        return found;
    }
}
