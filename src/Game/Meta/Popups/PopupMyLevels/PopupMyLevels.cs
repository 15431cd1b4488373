using Engine;
using GameComponents.Levels.Made;
using Packs.UiKitPack;

namespace GameComponents.Popups.PopupMyLevels;

/// <summary>
/// "My levels": the levels the player made or imported, a page at a time, each with its best stars
/// and score and its play, edit, export and delete buttons; delete asks for a second press. Back from
/// one of them, the popup opens again with that level's line marked and how it went.
/// </summary>
public sealed class PopupMyLevels : Packs.Popup.Popup
{
    public MadeLevelBook? book;
    public List<MyLevelRowView> rows = [];
    public KitButton? previousPage;
    public KitButton? nextPage;

    /// <summary>Shown instead of the lines while there is no level yet.</summary>
    public SceneObject? emptyView;

    public readonly SceneEvent<MadeLevelEntry> onPlay = new();
    public readonly SceneEvent<MadeLevelEntry> onEdit = new();
    public readonly SceneEvent<MadeLevelEntry> onExport = new();

    /// <summary>Raised whenever what the popup shows changed, so its texts follow.</summary>
    public readonly SceneEvent onChanged = new();

    private int? _armedDelete;
    private int? _highlighted;

    public IReadOnlyList<MadeLevelEntry> Entries { get; private set; } = [];

    public int Page { get; private set; }

    public int PageCount => Math.Max(1, (Entries.Count + Math.Max(1, rows.Count) - 1) / Math.Max(1, rows.Count));

    /// <summary>How the level last played from here went, shown until the popup is closed.</summary>
    public (int Number, PlayedResult Result)? LastPlayed { get; private set; }

    /// <summary>Opens on the page of a level just played, with its result.</summary>
    public void OpenWithResult(int number, PlayedResult result)
    {
        LastPlayed = (number, result);
        _highlighted = number;
        Open();
        var index = Entries.ToList().FindIndex(entry => entry.Level.Number == number);
        if (index >= 0 && rows.Count > 0)
        {
            Page = index / rows.Count;
            Show();
        }
    }

    public void TurnPage(int step)
    {
        Page = Math.Clamp(Page + step, 0, PageCount - 1);
        _armedDelete = null;
        Show();
    }

    public void Play(MyLevelRowView row) => Act(row, onPlay);

    public void Edit(MyLevelRowView row) => Act(row, onEdit);

    public void Export(MyLevelRowView row) => Act(row, onExport);

    /// <summary>The first press asks, the second removes the level and its result.</summary>
    public void Delete(MyLevelRowView row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.Entry is not { } entry || book is null)
        {
            return;
        }

        var number = entry.Level.Number;
        if (_armedDelete != number)
        {
            _armedDelete = number;
            Show();
            return;
        }

        _armedDelete = null;
        book.Delete(number);
        Refresh();
    }

    /// <summary>Reads the levels again (one was saved, imported or removed).</summary>
    public void Refresh()
    {
        Entries = book?.List() ?? [];
        Page = Math.Clamp(Page, 0, PageCount - 1);
        Show();
    }

    protected override void OnOpen()
    {
        _armedDelete = null;
        Refresh();
    }

    protected override void OnClose()
    {
        LastPlayed = null;
        _highlighted = null;
    }

    private void Act(MyLevelRowView row, SceneEvent<MadeLevelEntry> action)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.Entry is { } entry)
        {
            _armedDelete = null;
            action.Invoke(entry);
        }
    }

    private void Show()
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var at = (Page * rows.Count) + i;
            var entry = at < Entries.Count ? Entries[at] : null;
            rows[i].Show(entry, entry is not null && entry.Level.Number == _armedDelete, entry is not null && entry.Level.Number == _highlighted);
        }

        emptyView?.SetActive(Entries.Count == 0);
        previousPage?.Interactable = Page > 0;
        nextPage?.Interactable = Page < PageCount - 1;
        onChanged.Invoke();
    }
}
