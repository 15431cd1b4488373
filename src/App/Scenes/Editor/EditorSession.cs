using App.Autoplay;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Editor;
using GameComponents.Levels.Fairness;
using Packs.UiKitPack;

namespace App.Scenes.Editor;

/// <summary>
/// What the editor does with its level: test play (and back), the bot's proof in the background with
/// its progress bar (a fair level keeps the star thresholds it set), saving into "My levels", import
/// of a dropped file or of a level or a file's path pasted with Ctrl+V, and leaving, which asks first
/// when a change is not saved. The status line says how it went; the title bar names the level.
/// </summary>
public sealed class EditorSession : Component
{
    public AppRoot? root;
    public LevelEditorView? editor;
    public KitLabel? status;
    public KitLabel? levelName;
    public UiImage? progress;

    /// <summary>The progress bar's track, shown while the bot plays.</summary>
    public SceneObject? progressBar;
    public KitWindow? leaveWindow;

    /// <summary>The answer that keeps editing, focused when the question opens.</summary>
    public KitButton? keepEditing;

    [MayBeEmpty]
    public Action? toolsChanged;

    private LevelProof? _proof;
    private string? _provenJson;

    /// <summary>The proof's figures once the bot has played every seed.</summary>
    public FairnessSummary? LastProof { get; private set; }

    public bool Proving => _proof is not null;

    private EditorWork Work => root!.EditorWork;

    public void Test()
    {
        if (!Playable(out var record))
        {
            return;
        }

        var app = root!;
        app.Flow.PlayOutside(new OutsidePlay(record, "test", result => app.Flow.OpenEditor(Describe(app, result))));
    }

    public void Prove()
    {
        if (_proof is not null || !Playable(out var record))
        {
            return;
        }

        LastProof = null;
        _provenJson = record.ToJson();
        _proof = LevelProof.Start(ShippedLevels.ContentFolder, record);
        progressBar!.SetActive(true);
        progress!.FillAmount = 0f;
    }

    /// <summary>Keeps the level in "My levels", under its number once it has one; false when it could not be written.</summary>
    public bool Save()
    {
        var app = root!;
        var number = app.MadeLevels.Save(Work.Draft.ToRecord(), Work.Number);
        if (number is not { } kept)
        {
            Say(TextKeys.EditorNotSaved);
            return false;
        }

        Work.Saved(kept);
        ShowName();
        Say(TextKeys.EditorSaved, kept);
        return true;
    }

    /// <summary>Back to the map; with a change not saved, the question comes first.</summary>
    public void Leave()
    {
        if (Work.HasUnsavedChanges)
        {
            leaveWindow!.Open(keepEditing);
            return;
        }

        root!.Flow.ShowMap();
    }

    public void SaveAndLeave()
    {
        if (Save())
        {
            LeaveWithoutSaving();
        }
        else
        {
            leaveWindow!.Close();
        }
    }

    public void LeaveWithoutSaving()
    {
        leaveWindow!.Hide();
        root!.Flow.ShowMap();
    }

    /// <summary>
    /// Reads a level from outside; a refused one changes nothing and says why. A level taller than the
    /// editor's rows is kept in "My levels" as it is, rather than cut to fit.
    /// </summary>
    public bool ImportText(string? text) => Take(new LevelImport(root!.Catalog.Balls).ReadPasted(text));

    /// <summary>A file from outside, read with the limits of a level file: only its text is used, never a path inside it.</summary>
    public bool ImportFile(string path) => Take(new LevelImport(root!.Catalog.Balls).ReadFile(path));

    /// <summary>The status line says the text of <paramref name="key"/>, in the language of the moment.</summary>
    public void Say(string key, params object?[] values) => status?.Show(key, values);

    protected override void Start()
    {
        editor!.onFindings.AddListener(ShowFindings);
        Work.Draft.Changed += ShowName;
        editor.Refresh();
        ShowName();
        if (Work.Message is { } message)
        {
            status?.ShowValue(message);
            Work.Message = null;
        }
    }

    protected override void OnDestroy()
    {
        Work.Draft.Changed -= ShowName;
        _proof?.Dispose();
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (editor!.inputElsewhere())
        {
            return;
        }

        foreach (var dropped in input.DroppedFiles.Take(1))
        {
            ImportFile(dropped);
        }

        var control = input.IsKeyHeld(Key.LeftControl) || input.IsKeyHeld(Key.RightControl);
        if (control && input.WasKeyPressed(Key.V))
        {
            ImportText(Host.Backend.GetClipboardText());
        }

        PollProof();
    }

    private bool Take(LevelImportResult read)
    {
        var app = root!;
        if (read.Record is not { } record)
        {
            Host.Log.Warning($"An imported level is refused: {read.Refusal}");
            Say(TextKeys.EditorRefused, read.Refusal);
            return false;
        }

        var leftOut = 0;
        var draft = LevelDraft.FromRecord(record, app.Catalog.Balls, _ => leftOut++);
        if (leftOut > 0)
        {
            if (app.MadeLevels.Save(record) is not { } kept)
            {
                Say(TextKeys.EditorNotSaved);
                return false;
            }

            Say(TextKeys.EditorTooTall, LevelDraft.Rows, kept);
            return true;
        }

        Work.Draft.ReplaceWith(draft);
        Say(TextKeys.EditorImported);
        return true;
    }

    private void PollProof()
    {
        if (_proof is not { } proof)
        {
            return;
        }

        progress!.FillAmount = proof.Progress;
        if (!proof.Finished)
        {
            Say(TextKeys.EditorProving, (int)(proof.Progress * 100));
            return;
        }

        _proof = null;
        proof.Dispose();
        progressBar!.SetActive(false);
        if (proof.Result is not { } result)
        {
            Host.Log.Warning($"The bot could not prove the level: {proof.Failure}");
            return;
        }

        LastProof = result;
        var percent = (int)Math.Round(result.WinRate * 100);
        var thresholds = result.ChooseStarThresholds();
        if (!result.Fair || thresholds is null)
        {
            Say(TextKeys.EditorUnfair, percent, (int)(FairnessSummary.FairWinRate * 100));
            return;
        }

        // Thresholds measured on a level that was changed meanwhile would belong to another level.
        if (Work.Draft.ToRecord().ToJson() == _provenJson)
        {
            Work.Draft.KeepStarThresholds(thresholds);
        }

        Say(TextKeys.EditorProved, percent, result.MedianShots, string.Join(" / ", thresholds.Select(share => $"{share:P0}")));
    }

    private void ShowFindings(IReadOnlyList<LevelFinding> findings)
    {
        if (_proof is not null)
        {
            return;
        }

        switch (findings)
        {
            case []:
                Say(TextKeys.EditorOk);
                break;
            case var _ when findings.All(finding => finding.Kind == UnheldBalls.Kind):
                Say(TextKeys.EditorUnheld, findings.Count);
                break;
            default:
                Say(TextKeys.EditorProblems, findings.Count, findings[0].Message);
                break;
        }
    }

    private void ShowName()
    {
        if (levelName is null)
        {
            return;
        }

        // The name inside "not saved" is read again in each language, as the label's own text is.
        var texts = root!.Catalog.Texts;
        string Name() => Work.Number is { } number ? texts.Format(TextKeys.MyLevelsLevel, number) : texts.Get(TextKeys.EditorNewLevel);
        if (Work.HasUnsavedChanges)
        {
            levelName.Show(TextKeys.EditorUnsaved, () => [Name()]);
        }
        else if (Work.Number is { } number)
        {
            levelName.Show(TextKeys.MyLevelsLevel, number);
        }
        else
        {
            levelName.Show(TextKeys.EditorNewLevel);
        }
    }

    private bool Playable(out BallLevelDataFormat record)
    {
        record = Work.Draft.ToRecord();
        if (editor!.Findings.Count == 0)
        {
            return true;
        }

        ShowFindings(editor.Findings);
        return false;
    }

    private static string Describe(AppRoot app, Scenes.Level.LevelResult result) => OutcomeText.Of(app.Catalog.Texts, result.Won, result.Stars, result.Score);
}
