/*
 * Builds the window once with a fixed set of row plates, which are reused for whatever entries the
 * popup puts in them. Everything that changes is written by small closures in one list: Build and
 * BuildRow add to it, and the popup's onChanged runs it from first to last. A row's button passes
 * its row to the popup, and the popup's events bring the entry back to the handlers here, which
 * start the level, open the editor or copy the level to the clipboard.
 */
using System.Globalization;
using System.Numerics;
using App.Art;
using App.Composition;
using App.Scenes.Editor;
using App.Texts;
using Engine;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Editor;
using GameComponents.Levels.Made;
using GameComponents.Popups;
using GameComponents.Popups.PopupMyLevels;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>
/// "My levels": a page of the player's own levels, each on its plate with its name, best stars and
/// score and Play, Edit, Share and Delete; the pages' arrows; New level and Import (the desktop's
/// file chooser when there is one; a file dropped on the window or a level or a file's path pasted
/// with Ctrl+V at any time while the popup is open).
/// </summary>
public static class MyLevelsPopupBuilder
{
    public const int RowsPerPage = 4;
    public const float Height = 1500f;
    public const float RowHeight = 215f;
    /// <summary>
    /// Centre of the first row; each next one is RowHeight lower, so four rows sit at 415, 200, -15
    /// and -230. A plate is 20 shorter than RowHeight, which is the gap between two plates.
    /// </summary>
    public const float RowTop = 415f;
    public const float RowFont = 28f;

    private static readonly Vector2 RowButton = new(168f, 78f);
    private static readonly Vector2 PageButton = new(120f, 90f);
    private static readonly Color Gold = new(1f, 0.86f, 0.35f);
    private static readonly Color Highlight = new(1f, 0.85f, 0.45f);

    public static PopupMyLevels Build(SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "My Levels", Height);
        var popup = window.SceneObject.AddComponent<PopupMyLevels>();
        popup.book = root.MadeLevelBook;
        var close = CloseCorner(kit, window, panel, popup.Close);
        Line(kit, panel, "Title", 650f, TextKeys.MyLevelsTitle, TitleFontSize * 0.8f);
        var result = Line(kit, panel, "Result", 545f, null, 36f);
        result.label!.Color = Gold;
        // Each closure reads the popup or its row when it runs, not when it is added, and none
        // runs during the build: these texts are filled at the first onChanged.
        var shows = new List<Action>
        {
            () => ShowOrClear(result, popup.LastPlayed is { } last ? (TextKeys.MyLevelsResult, () => [last.Number, Outcome(texts, last.Result)]) : null),
        };

        var empty = Line(kit, panel, "Empty", 200f, TextKeys.MyLevelsEmpty, DetailFontSize * 0.8f);
        popup.emptyView = empty.SceneObject;
        var focusable = new List<KitButton>();
        for (var i = 0; i < RowsPerPage; i++)
        {
            var row = BuildRow(kit, panel, root, popup, i, shows);
            popup.rows.Add(row);
            // Taken only after BuildRow has returned, since that is where the row's buttons are
            // assigned.
            focusable.AddRange(row.Buttons);
        }

        // 415 - 4 * 215 + 40 gives -405. The last plate ends at -327.5 and the arrows, 90 high,
        // reach up to -360, so they clear it; more or taller rows push them down towards the
        // buttons at -600.
        var pageY = RowTop - (RowsPerPage * RowHeight) + 40f;
        popup.previousPage = PageArrow(kit, panel, "Previous Page", -300f, pageY, root.Catalog.MakerArt.PreviousPage, () => popup.TurnPage(-1));
        popup.nextPage = PageArrow(kit, panel, "Next Page", 300f, pageY, root.Catalog.MakerArt.NextPage, () => popup.TurnPage(1));
        var page = kit.Label(kit.Rect(panel, "Page", new Vector2(0f, pageY), new Vector2(300f, 60f)), 40f);
        // Page counts from zero, so the first page is shown as 1.
        shows.Add(() => page.Show(TextKeys.MyLevelsPage, popup.Page + 1, popup.PageCount));

        var newLevel = Press(kit, panel, "New Level", new Vector2(LeftX, -600f), ButtonSize, TextKeys.MyLevelsNew, () =>
        {
            popup.Close();
            // The draft is handed over before the editor opens. No level number goes with it,
            // unlike in Edit, which names the level it opened.
            root.EditorWork.Begin(new LevelDraft(root.Catalog.Balls));
            root.Flow.OpenEditor();
        });
        // The intake's Update uses root to make its importer, so both fields are set here, before
        // a frame can reach it.
        var intake = window.SceneObject.AddComponent<MyLevelsIntake>();
        intake.root = root;
        intake.popup = popup;
        var import = Press(kit, panel, "Import", new Vector2(RightX, -600f), ButtonSize, TextKeys.MyLevelsImport, intake.Choose);

        popup.onPlay.AddListener(entry =>
        {
            popup.Close();
            root.Flow.PlayOutside(OwnLevelPlays.Of(root, entry.Level));
        });
        popup.onEdit.AddListener(entry => Edit(root, popup, entry.Level));
        popup.onExport.AddListener(entry => Share(root, entry.Level));
        // The lambda holds the list itself, so closures added later would run too. A closure must
        // not add to the list while it runs, because List.ForEach throws when the list changes
        // under it.
        popup.onChanged.AddListener(() => shows.ForEach(show => show()));
        Link(window, popup, newLevel, [.. focusable, popup.previousPage, popup.nextPage, newLevel, import, close]);
        GoesBackWith(window, close);
        return popup;
    }

    /// <summary>
    /// Index only places and names the plate; which level it shows comes from row.Entry, read anew
    /// by each closure. An entry of null, on a page with fewer levels than plates, clears the
    /// texts.
    /// </summary>
    private static MyLevelRowView BuildRow(UiKit kit, SceneObject panel, AppRoot root, PopupMyLevels popup, int index, List<Action> shows)
    {
        var texts = root.Catalog.Texts;
        var plate = kit.Rect(panel, "Row " + (index + 1), new Vector2(0f, RowTop - (index * RowHeight)), new Vector2(780f, RowHeight - 20f));
        var plateImage = kit.Image(plate, root.Catalog.MakerArt.TrayPlate);
        var row = plate.SceneObject.AddComponent<MyLevelRowView>();
        var name = kit.Label(kit.Rect(plate.SceneObject, "Name", new Vector2(-210f, 45f), new Vector2(330f, 56f)), 42f);
        var score = kit.Label(kit.Rect(plate.SceneObject, "Best", new Vector2(-210f, -62f), new Vector2(330f, 44f)), RowFont);
        // Three cases: a best score above zero is written with the language's digit grouping
        // (12500 is 12,500 in English), an entry without one says it is not won yet, and a row
        // with no entry shows nothing.
        shows.Add(() => ShowOrClear(score, row.Entry switch
        {
            { BestScore: > 0 } entry => (TextKeys.MyLevelsBest, () => [entry.BestScore.ToString("N0", CultureInfo.GetCultureInfo(texts.Language))]),
            not null => (TextKeys.MyLevelsNotWon, null),
            _ => null,
        }));
        // The line of the level just played glows gold.
        shows.Add(() =>
        {
            // The colour is set both ways because the plate is reused: without the white, the glow
            // would stay when another entry takes this row.
            plateImage.Color = row.Highlighted ? Highlight : Color.White;
            ShowOrClear(name, row.Entry is { } entry ? (TextKeys.MyLevelsLevel, () => [entry.Level.Number]) : null);
        });
        for (var i = 0; i < 3; i++)
        {
            // The stars stand at -280, -210 and -140, centred on the same -210 as the name and the
            // score; 62 wide in steps of 70, they leave 8 between them.
            row.stars.Add(StarSlot(kit, root.Catalog.HudArt, plate.SceneObject, "Star " + (i + 1), new Vector2(-280f + (i * 70f), -8f), 62f));
        }

        // The press hands over the row, not an entry, so the popup acts on the level the row holds
        // at that moment.
        KitButton Button(string name, Vector2 at, string key, Action<MyLevelRowView> press)
        {
            var button = Press(kit, plate.SceneObject, name, at, RowButton, key, () => press(row));
            // Press makes its text at ButtonFontSize, so the row's smaller size is set afterwards,
            // together with the lower limit that depends on it; changing the size alone would keep
            // a limit reckoned from the larger font.
            var text = button.label!.label!;
            (text.FontSize, text.MinFontSize) = (RowFont, RowFont * kit.Look.MinTextScale);
            return button;
        }

        row.play = Button("Play", new Vector2(118f, 45f), TextKeys.MyLevelsPlay, popup.Play);
        row.edit = Button("Edit", new Vector2(298f, 45f), TextKeys.MyLevelsEdit, popup.Edit);
        row.export = Button("Share", new Vector2(118f, -50f), TextKeys.MyLevelsShare, popup.Export);
        row.delete = Button("Delete", new Vector2(298f, -50f), TextKeys.MyLevelsDelete, popup.Delete);
        // Arming changes only the row's state; the button asks for confirmation once onChanged
        // runs this again.
        shows.Add(() => row.delete.label!.Show(row.DeleteArmed ? TextKeys.MyLevelsSure : TextKeys.MyLevelsDelete));
        return row;
    }

    /// <summary>Opens the level in the editor, unless it is taller than the editor's rows and editing would cut it.</summary>
    private static void Edit(AppRoot root, PopupMyLevels popup, MadeLevel level)
    {
        // FromRecord calls back for what it leaves out, so a single call is enough to refuse. The
        // check comes before Close and Begin: a refusal keeps this popup open and the editor's
        // present work untouched.
        var leftOut = 0;
        var draft = LevelDraft.FromRecord(level.Record, root.Catalog.Balls, _ => leftOut++);
        if (leftOut > 0)
        {
            root.Toasts.InvokeEventShowToast(root.Catalog.Texts.Format(TextKeys.MyLevelsTooTall, level.Number, LevelDraft.Rows));
            return;
        }

        popup.Close();
        root.EditorWork.Begin(draft, level.Number);
        root.Flow.OpenEditor();
    }

    /// <summary>The level as one short line on the clipboard (its record when no grid can say it), and where its file lies.</summary>
    private static void Share(AppRoot root, MadeLevel level)
    {
        var text = LevelTextGridWriter.Write(level.Record, level.Name) is { } grid ? LevelShareText.Encode(grid) : level.Record.ToJson();
        root.Host.Backend.SetClipboardText(text);
        // The path is only put together for the message; nothing is written to disk here.
        var file = Path.Combine(root.MadeLevels.Folder, level.Name + ".json");
        root.Toasts.InvokeEventShowToast(root.Catalog.Texts.Format(TextKeys.MyLevelsShared, level.Number, file));
    }

    private static KitButton PageArrow(UiKit kit, SceneObject panel, string name, float x, float y, Sprite arrow, Action press)
    {
        var button = Press(kit, panel, name, new Vector2(x, y), PageButton, null, press);
        kit.Image(kit.Rect(button.SceneObject, "Arrow", Vector2.Zero, new Vector2(MakerArt.PageArrowSize)), arrow);
        return button;
    }

    /// <summary>A button showing the text of <paramref name="key"/>; none for one that shows a picture.</summary>
    private static KitButton Press(UiKit kit, SceneObject parent, string name, Vector2 at, Vector2 size, string? key, Action press)
    {
        var button = key is null ? kit.ValueButton(parent, name, at, size, ButtonFontSize) : kit.Button(parent, name, at, size, key, ButtonFontSize);
        button.button!.OnClick.AddListener(press);
        return button;
    }

    public static string Outcome(Packs.Localization.TextTable texts, PlayedResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        return OutcomeText.Of(texts, result.Won, result.Stars, result.Score);
    }
}
