using GameComponents.BallTypes;
using GameComponents.Levels.Editor;

namespace App.Scenes.Editor;

/// <summary>
/// The level being made: it outlives the editor scene, so that test play comes back to it, with the
/// number of "My levels" it is kept under once saved and the record as last saved, which tells
/// whether leaving would lose a change.
/// </summary>
public sealed class EditorWork(BallCatalog catalog)
{
    private string _savedJson = new LevelDraft(catalog).ToRecord().ToJson();

    public LevelDraft Draft { get; private set; } = new(catalog);

    /// <summary>The number of "My levels" the draft is kept under; none for a level never saved.</summary>
    public int? Number { get; private set; }

    /// <summary>A line the editor shows when it next opens (how a test play went).</summary>
    public string? Message { get; set; }

    /// <summary>Whether the draft differs from what was last saved (or, for a new level, from an empty board).</summary>
    public bool HasUnsavedChanges => Draft.ToRecord().ToJson() != _savedJson;

    /// <summary>Starts on a new level, or on one of "My levels" to edit further.</summary>
    public void Begin(LevelDraft draft, int? number = null)
    {
        Draft = draft ?? throw new ArgumentNullException(nameof(draft));
        Number = number;
        _savedJson = draft.ToRecord().ToJson();
    }

    /// <summary>The draft as it stands was kept under <paramref name="number"/>.</summary>
    public void Saved(int number)
    {
        Number = number;
        _savedJson = Draft.ToRecord().ToJson();
    }
}
