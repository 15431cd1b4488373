using App.Autoplay;
using App.Composition;
using App.Services;
using App.Texts;
using Engine;
using GameComponents.BallTypes;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Editor;
using GameComponents.Levels.Fairness;

namespace App.Scenes.Editor;

/// <summary>
/// What the editor does with its level: test play (and back), the bot's proof in the background with
/// its progress bar, saving into "My levels", export to a file and the clipboard, and import from a
/// dropped file, the file chooser or the clipboard (Ctrl+V). The status line says how it went.
/// </summary>
public sealed class EditorSession : Component
{
    public AppRoot? root;
    public LevelEditorView? editor;
    public UiText? status;
    public UiText? chosenLabel;
    public UiImage? progress;
    [MayBeEmpty]
    public Action? toolsChanged;

    private LevelProof? _proof;
    private string? _provenJson;
    private Task<string?>? _choosing;

    /// <summary>The proof's figures once the bot has played every seed.</summary>
    public FairnessSummary? LastProof { get; private set; }

    public bool Proving => _proof is not null;

    public void Test()
    {
        if (!Playable(out var record))
        {
            return;
        }

        var app = root!;
        app.PlayOutside(new OutsidePlay(record, "test", result => app.OpenEditor(Describe(app, result))));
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
        progress!.Enabled = true;
        progress.FillAmount = 0f;
    }

    public void Save()
    {
        var app = root!;
        var number = app.MadeLevels.Save(app.EditorDraft.ToRecord(), app.EditorNumber);
        if (number is { } kept)
        {
            app.EditorNumber = kept;
            Say(app.Catalog.Texts.Format(TextKeys.EditorSaved, GameComponents.Levels.Made.MadeLevelStore.FileStem(kept)));
        }
        else
        {
            Say(app.Catalog.Texts.Get(TextKeys.EditorNotSaved));
        }
    }

    public void Export()
    {
        var app = root!;
        Save();
        if (app.EditorNumber is not { } number || LevelTextGridWriter.Write(app.EditorDraft.ToRecord()) is not { } grid)
        {
            return;
        }

        Host.Backend.SetClipboardText(LevelShareText.Encode(grid));
        var file = Path.Combine(app.MadeLevels.Folder, GameComponents.Levels.Made.MadeLevelStore.FileStem(number) + ".json");
        Say(app.Catalog.Texts.Format(TextKeys.EditorCopied, file));
    }

    public void Import()
    {
        var app = root!;
        if (_choosing is null && DesktopFileChooser.IsPresent(Environment.GetEnvironmentVariable))
        {
            _choosing = DesktopFileChooser.ChooseAsync(app.Catalog.Texts.Get(TextKeys.EditorImport));
            return;
        }

        Say(app.Catalog.Texts.Get(TextKeys.EditorDrop));
    }

    /// <summary>Reads a level text from outside; a refused one changes nothing and says why.</summary>
    public bool ImportText(string? text)
    {
        var app = root!;
        var read = new LevelImport(app.Catalog.Balls).Read(text);
        if (read.Record is not { } record)
        {
            Host.Log.Warning($"An imported level is refused: {read.Refusal}");
            Say(app.Catalog.Texts.Format(TextKeys.EditorRefused, read.Refusal));
            return false;
        }

        app.EditorDraft.ReplaceWith(LevelDraft.FromRecord(record, app.Catalog.Balls));
        app.EditorNumber = null;
        Say(app.Catalog.Texts.Get(TextKeys.EditorImported));
        return true;
    }

    /// <summary>A file from outside, read with the limits of a level file: only its text is used, never a path inside it.</summary>
    public bool ImportFile(string path)
    {
        var full = Path.GetFullPath(path);
        var text = new DirectoryTextAssetSource(Path.GetDirectoryName(full) ?? ".").Read(Path.GetFileName(full));
        if (text is null)
        {
            Host.Log.Warning($"The level file {full} cannot be read: missing, not a regular file, or over {LevelImport.MaxBytes} bytes.");
            Say(root!.Catalog.Texts.Format(TextKeys.EditorRefused, Path.GetFileName(full)));
            return false;
        }

        return ImportText(text);
    }

    /// <summary>The chosen colour goes into the launcher's colours, or out of them.</summary>
    public void ToggleLauncherColour()
    {
        var app = root!;
        var chosen = editor!.ChosenType;
        if (!app.Catalog.Balls.Colors.Any(colour => colour.Id == chosen))
        {
            app.EditorDraft.ChangeSettings(s => s with { LauncherColours = [] });
            return;
        }

        app.EditorDraft.ChangeSettings(s => s with
        {
            LauncherColours = s.LauncherColours.Contains(chosen) ? [.. s.LauncherColours.Where(id => id != chosen)] : [.. s.LauncherColours, chosen],
        });
    }

    public void Say(string line)
    {
        if (status is not null)
        {
            status.Text = line;
        }
    }

    protected override void Start()
    {
        editor!.onFindings.AddListener(ShowFindings);
        editor.Refresh();
        if (root!.EditorMessage is { } message)
        {
            Say(message);
            root.EditorMessage = null;
        }
    }

    protected override void OnDestroy() => _proof?.Dispose();

    protected override void Update()
    {
        var input = Host.Input;
        foreach (var dropped in input.DroppedFiles.Take(1))
        {
            ImportFile(dropped);
        }

        var control = input.IsKeyHeld(Key.LeftControl) || input.IsKeyHeld(Key.RightControl);
        if (control && input.WasKeyPressed(Key.V))
        {
            ImportText(Host.Backend.GetClipboardText());
        }

        if (_choosing is { IsCompleted: true } choosing)
        {
            _choosing = null;
            if (choosing.IsCompletedSuccessfully && choosing.Result is { } chosen)
            {
                ImportFile(chosen);
            }
        }

        PollProof();
    }

    private void PollProof()
    {
        if (_proof is not { } proof)
        {
            return;
        }

        var texts = root!.Catalog.Texts;
        progress!.FillAmount = proof.Progress;
        if (!proof.Finished)
        {
            Say(texts.Format(TextKeys.EditorProving, (int)(proof.Progress * 100)));
            return;
        }

        _proof = null;
        proof.Dispose();
        progress.Enabled = false;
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
            Say(texts.Format(TextKeys.EditorUnfair, percent, (int)(FairnessSummary.FairWinRate * 100)));
            return;
        }

        // Thresholds measured on a level that was changed meanwhile would belong to another level.
        var draft = root.EditorDraft;
        if (draft.ToRecord().ToJson() == _provenJson)
        {
            draft.KeepStarThresholds(thresholds);
        }

        Say(texts.Format(TextKeys.EditorProved, percent, result.MedianShots, string.Join(" / ", thresholds.Select(share => $"{share:P0}"))));
    }

    private void ShowFindings(IReadOnlyList<LevelFinding> findings)
    {
        if (_proof is not null)
        {
            return;
        }

        var texts = root!.Catalog.Texts;
        Say(findings.Count == 0 ? texts.Get(TextKeys.EditorOk) : texts.Format(TextKeys.EditorProblems, findings.Count, findings[0].Message));
    }

    private bool Playable(out GameComponents.Levels.BallLevelDataFormat record)
    {
        record = root!.EditorDraft.ToRecord();
        if (editor!.Findings.Count == 0)
        {
            return true;
        }

        ShowFindings(editor.Findings);
        return false;
    }

    private static string Describe(AppRoot app, Scenes.Level.LevelResult result) =>
        result.Won ? app.Catalog.Texts.Format(TextKeys.OutsideWon, result.Stars, result.Score) : app.Catalog.Texts.Get(TextKeys.OutsideLost);
}
