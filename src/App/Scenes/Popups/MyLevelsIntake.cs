using App.Composition;
using App.Services;
using App.Texts;
using Engine;
using GameComponents.Levels.Authoring;
using GameComponents.Popups.PopupMyLevels;

namespace App.Scenes.Popups;

/// <summary>
/// Brings outside levels into "My levels" while its popup is open: a file dropped on the window, a
/// level or a file's path pasted with Ctrl+V, or a file picked in the desktop's chooser (zenity, when
/// it is on the PATH; without it the popup says how else). Each goes through the limits and checks
/// of a shipped level; a refused one is only reported.
/// </summary>
public sealed class MyLevelsIntake : Component
{
    public AppRoot? root;
    public PopupMyLevels? popup;

    /// <summary>Where the desktop's chooser is looked for: the process's PATH.</summary>
    public Func<string, string?> environment = Environment.GetEnvironmentVariable;

    private Task<string?>? _choosing;
    private LevelImport? _import;

    private LevelImport Import => _import ??= new LevelImport(root!.Catalog.Balls);

    /// <summary>True while the desktop's chooser is open and its answer not yet taken.</summary>
    public bool Choosing => _choosing is not null;

    public void Choose()
    {
        var texts = root!.Catalog.Texts;
        if (_choosing is null && DesktopFileChooser.Find(environment) is { } chooser)
        {
            _choosing = DesktopFileChooser.ChooseAsync(chooser, texts.Get(TextKeys.MyLevelsImport));
            return;
        }

        root.Toasts.InvokeEventShowToast(texts.Get(TextKeys.EditorDrop));
    }

    /// <summary>Keeps the level as a new one of "My levels"; false (and the reason shown) when it is refused.</summary>
    public bool Take(LevelImportResult read)
    {
        ArgumentNullException.ThrowIfNull(read);
        var app = root!;
        var texts = app.Catalog.Texts;
        if (read.Record is not { } record)
        {
            Host.Log.Warning($"An imported level is refused: {read.Refusal}");
            app.Toasts.InvokeEventShowToast(texts.Format(TextKeys.EditorRefused, read.Refusal));
            return false;
        }

        if (app.MadeLevels.Save(record) is not { } number)
        {
            app.Toasts.InvokeEventShowToast(texts.Get(TextKeys.EditorNotSaved));
            return false;
        }

        app.Toasts.InvokeEventShowToast(texts.Format(TextKeys.MyLevelsImported, number));
        popup!.Refresh();
        return true;
    }

    protected override void Update()
    {
        var input = Host.Input;
        var import = Import;
        foreach (var dropped in input.DroppedFiles.Take(1))
        {
            Take(import.ReadFile(dropped));
        }

        var control = input.IsKeyHeld(Key.LeftControl) || input.IsKeyHeld(Key.RightControl);
        if (control && input.WasKeyPressed(Key.V))
        {
            Take(import.ReadPasted(Host.Backend.GetClipboardText()));
        }

        if (_choosing is { IsCompleted: true } choosing)
        {
            _choosing = null;
            if (choosing.IsCompletedSuccessfully && choosing.Result is { } chosen)
            {
                Take(import.ReadFile(chosen));
            }
        }
    }
}
