using System.Numerics;
using App.Art;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.LevelHint;
using GameComponents.MainCharacter;
using GameComponents.Tutorial_Hand;
using Packs.Localization;

namespace App.Scenes.Level;

/// <summary>
/// What guides and cheers the player: the character beside the launcher (idle moods, blinking eyes
/// that follow the aim, a cheer on a win, a worried wiggle at ten balls left), the pointing hand of
/// the first levels, the hint of each level that brings in something new, and the hint of the
/// power meter the first time it is full.
/// </summary>
public static class LevelTutorials
{
    public const int LastTutorialLevelIndex = 1;
    public const float TutorialIdleTime = 4f;
    public const float HintShowTime = 6f;
    public const float TextSize = 0.42f;

    /// <summary>A hint may shrink this far to keep to its box in a long translation.</summary>
    public const float MinTextSize = 0.3f;

    /// <summary>A hint lies within the walls, with this much room to each of them, on at most two lines.</summary>
    public const float TextMargin = 0.4f;
    /// <summary>
    /// The base of a stack above the launcher: 24 + 6 = 30 for the body, then 31 eye white, 32
    /// pupil, 33 lid, 34 hand and 35 text. A new layer in between means moving the offsets after
    /// it.
    /// </summary>
    public const int SortingOrder = LevelSettings.CanonSortingOrder + 6;

    public static readonly Vector3 CharacterPosition = new(3.3f, LevelSettings.CanonY - 0.2f, 0f);
    public static readonly Vector3 HandPosition = new(0.9f, LevelSettings.CanonY + 4.2f, 0f);
    public static readonly Vector3 TextPosition = new(0f, LevelSettings.CanonY + 2.2f, 0f);
    public static readonly Vector3 RestLookPoint = new(0f, LevelSettings.CanonY + 8f, 0f);

    private static readonly Color TextOutline = new(0.04f, 0.1f, 0.2f);

    public static MainCharacterView Build(SceneBuildContext scene, AppRoot root, LevelScene level)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(level);
        var art = new CharacterArt();
        var character = Character(scene, root, level, art);
        var hand = Hand(scene, root, art);

        // Under a popup (the first level's tutorial says what the hand shows, a result ends the level)
        // the hand waits and the character holds still, so a screen with a popup does not change.
        bool Covered() => level.Popups?.Manager.GetShowingPopup.Count > 0;
        if (level.Popups?.Manager is { } popups)
        {
            popups.OnPopupShowChanged += () =>
            {
                var covered = Covered();
                hand.SceneObject.SetActive(!covered);
                character.anim?.resting = covered;
            };
        }

        var hint = Hint(scene, root);

        // The first time the power meter fills on a level that offers it, the hint says what it is for.
        if (level.Power is { } power)
        {
            power.onFull.AddListener(() =>
            {
                if (power.SceneObject.ActiveInHierarchy)
                {
                    hint.ShowOnce(TextKeys.HintPower);
                }
            });
        }

        // Keys and a pad aim too: the hand goes as soon as the aim moves, as it does when the pointer is held.
        var lastAim = level.Controller.KeyAimAngle;
        hand.aiming = () =>
        {
            var moved = level.Controller.KeyAimAngle != lastAim;
            lastAim = level.Controller.KeyAimAngle;
            return moved;
        };
        level.Controller.onGeneratedLevel.AddListener(generated =>
        {
            character.Show();
            character.SetIdleType(level.Flow.CurrentLevelIndex % 2);
            hand.SceneObject.SetActive(false);
            hand.SceneObject.SetActive(!Covered());
            hint.Clear();
            if (generated is not null)
            {
                foreach (var key in LevelHints.Brought(root.Catalog.Balls, generated))
                {
                    hint.ShowOnce(key);
                }
            }
        });
        level.Hud.Status.actionTriggerDropAllBall.AddListener(character.SetAnimCongratulations);
        return character;
    }

    private static MainCharacterView Character(SceneBuildContext scene, AppRoot root, LevelScene level, CharacterArt art)
    {
        var holder = scene.CreateObject("Main Character");
        holder.Transform.Position = CharacterPosition;
        var body = holder.CreateChild("Body");
        Picture(body, art.Body, SortingOrder);
        // The eyes' resting target is an object of its own, not a child of the character, so the
        // character's moves do not shift it.
        var rest = scene.CreateObject("Character Rest Look");
        rest.Transform.Position = RestLookPoint;
        var view = holder.AddComponent<MainCharacterView>();
        var blink = holder.AddComponent<EyeBlink>();
        // One pass per eye: side is -1, then 1, which puts the eyes at x -0.36 and 0.36 from the
        // body's centre.
        foreach (var side in (float[])[-1f, 1f])
        {
            var eye = body.CreateChild(side < 0f ? "Left Eye" : "Right Eye");
            eye.Transform.LocalPosition = new Vector3(side * 0.36f, 0.3f, 0f);
            Picture(eye, art.EyeWhite, SortingOrder + 1);
            var pupil = eye.CreateChild("Pupil");
            Picture(pupil, art.Pupil, SortingOrder + 2);
            var mover = pupil.AddComponent<EyeMover>();
            mover.moveRadius = 0.1f;
            mover.eyeMoveSpeed = 1.2f;
            mover.targetLookNormal = rest.Transform;
            view.eyesMover.Add(mover);
            var lid = eye.CreateChild("Lid");
            Picture(lid, art.Lid, SortingOrder + 3);
            // Hidden at first, so the eyes start open; when shown, its higher order covers both
            // the white and the pupil.
            lid.SetActive(false);
            blink.eyesClosed.Add(lid);
        }

        var blinking = holder.AddComponent<EyeBlinkControl>();
        blinking.eyeBlink = blink;
        var anim = holder.AddComponent<TweenAnimator>();
        // The clips act on the body, not the holder, so the eyes, being its children, move along
        // while the holder keeps its place.
        anim.target = body.Transform;
        anim.idleClips = [CharacterMoves.Breathe, CharacterMoves.Bob];
        anim.clips[MainCharacterView.Congrat] = CharacterMoves.Jump;
        anim.clips[MainCharacterView.HandClap] = CharacterMoves.Clap;
        anim.clips[MainCharacterView.Remain10] = CharacterMoves.Wiggle;
        view.anim = anim;
        var cue = holder.AddComponent<MainCharacterAnimHelper>();
        cue.currentBallRemain = root.Variables.CurrentBallCount;
        cue.ballStoreView = level.Board.Board;
        cue.onBallDecreaseLower10.AddListener(view.SetAnim10Remain);
        var look = holder.AddComponent<LookAtAim>();
        look.character = view;
        look.gameView = level.Controller;
        return view;
    }

    private static TutorialHand Hand(SceneBuildContext scene, AppRoot root, CharacterArt art)
    {
        var holder = scene.CreateObject("Tutorial Hand");
        var view = holder.CreateChild("View");
        var hand = view.CreateChild("Hand");
        hand.Transform.Position = HandPosition;
        Picture(hand, art.Hand, SortingOrder + 4);
        var press = hand.AddComponent<TweenAnimator>();
        press.target = hand.Transform;
        press.idleClips = [CharacterMoves.Press];
        var text = view.CreateChild("Text");
        text.Transform.Position = TextPosition;
        Text(text, root).Show(TextKeys.PopupTutorialAim);
        var tutorial = holder.AddComponent<TutorialHand>();
        tutorial.view = view;
        tutorial.idleTime = TutorialIdleTime;
        tutorial.playingLevelIndex = root.Variables.CurrentLevelIndex;
        tutorial.maxLevelShowTutorial = LastTutorialLevelIndex;
        return tutorial;
    }

    private static LevelHintView Hint(SceneBuildContext scene, AppRoot root)
    {
        var holder = scene.CreateObject("Level Hint");
        var view = holder.CreateChild("View");
        view.Transform.Position = TextPosition;
        var text = Text(view.CreateChild("Text"), root);
        view.SetActive(false);
        var hint = holder.AddComponent<LevelHintView>();
        hint.view = view;
        hint.showTime = HintShowTime;
        hint.actionShowHint.AddListener(key => text.Show(key));
        return hint;
    }

    private static void Picture(SceneObject holder, Sprite sprite, int order)
    {
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
    }

    /// <summary>A text over the field, in two lines within the walls where it needs them, that follows the language.</summary>
    private static LocalizedText Text(SceneObject holder, AppRoot root)
    {
        var text = holder.AddComponent<WorldText>();
        text.FontSize = TextSize;
        text.MinFontSize = MinTextSize;
        text.Wrap = true;
        text.BoxWidth = PlayField.Width(root.Catalog.Balls.BallConfig.BallRadius) - (2f * TextMargin);
        text.BoxHeight = TextLayout.Height(2, TextSize);
        text.Alignment = TextAlignment.Center;
        text.OutlineColor = TextOutline;
        text.OutlineWidth = 0.08f;
        text.SortingOrder = SortingOrder + 5;
        var localized = holder.AddComponent<LocalizedText>();
        localized.texts = root.Catalog.Texts;
        localized.actionSetText.AddListener(shown => text.Text = shown);
        return localized;
    }
}
