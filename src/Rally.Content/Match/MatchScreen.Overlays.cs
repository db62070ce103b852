using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Controls;
using Rally.Game.Match;
using Rally.Game.UI;
using static Rally.Content.Ui.UiKit;

namespace Rally.Content.Match;

public static partial class MatchScreen
{
    /// <summary>Trigger "Countdown": 3, 2, 1 in big numbers over the three seconds before the opponent serves.</summary>
    private static Animator BuildCountDown(Transform root)
    {
        var group = Group("Count down", root, Center, new Vector2(0f, -140f), new Vector2(400f, 360f));
        group.WithCanvasGroup().BlocksRaycasts = false;
        Styled("Caption", group.Transform, "Rival serves", Top, Vector2.Zero, new Vector2(400f, 60f), 40f, UiPalette.Text);
        var c = new AnimatorController("Count down").AddTrigger(CountdownParameters.Countdown);
        var idle = new Motion("Idle", 0.1f).Float("", UiMotions.Alpha, (0f, 0f));
        var run = new Motion("Countdown", 3f).Float("", UiMotions.Alpha, (0f, 0f), (0.1f, 1f), (2.85f, 1f), (3f, 0f));
        for (var i = 0; i < 3; i++)
        {
            var number = (3 - i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Styled(number, group.Transform, number, Center, new Vector2(0f, -30f), new Vector2(300f, 260f), 230f, i == 2 ? UiPalette.Gold : UiPalette.Text, 8f);
            idle.Scale(number, (0f, Vector3.Zero));
            float s = i;
            run.Scale(number, KeyInterpolation.Smooth, (0f, Vector3.Zero), (s, Vector3.Zero), (s + 0.15f, new Vector3(1.25f)),
                (s + 0.3f, Vector3.One), (s + 0.8f, Vector3.One), (s + 0.98f, Vector3.Zero), (3f, Vector3.Zero));
        }
        var rest = c.AddState("Idle", idle);
        var count = c.AddState("Countdown", run, loop: false);
        c.AddAnyStateTransition(count).WhenTrigger(CountdownParameters.Countdown).CanTransitionToSelf = true;
        count.AddTransition(rest, 0f, exitTime: 1f);
        return Animate(group.SceneObject, c);
    }

    /// <summary>
    /// "Click to continue" (in the words of the device in use) at the foot of the screen, while a tap skips the
    /// after-point scene; taps pass through it. On a match's first points it is big, bright and pulsing ("Click
    /// anywhere to skip"), then a quiet pill.
    /// </summary>
    private static (SceneObject Hint, SceneObject Loud, SceneObject Quiet) BuildSkipHint(Transform root)
    {
        var hint = Group("Skip hint", root, Bottom, new Vector2(0f, 110f), new Vector2(620f, 96f));
        hint.WithCanvasGroup().BlocksRaycasts = false;
        var pill = Panel("Quiet", hint.Transform, Bottom, Vector2.Zero, new Vector2(420f, 80f), UiPalette.Card, UiSprites.Pill);
        var skip = Label("Text", pill.Transform, "Click to continue", Center, Vector2.Zero, new Vector2(400f, 70f), 34f, UiPalette.Text)
            .SceneObject.AddComponent<DeviceHint>();
        skip.pointerText = "Click to continue";
        skip.keyboardText = "Press {swing} to continue";
        skip.gamepadText = "Press A to continue";
        UiKit.Breathing(pill.SceneObject, UiMotions.Breathe("Skip hint", 0.06f, 1.2f));
        // Low enough to leave the instant replay's button above it clear.
        var loud = Panel("Loud", hint.Transform, Bottom, Vector2.Zero, new Vector2(600f, 96f), UiPalette.Gold, UiSprites.Pill);
        Panel("Inner", loud.Transform, Center, Vector2.Zero, new Vector2(584f, 80f), UiPalette.AccentDark, UiSprites.Pill);
        Icon("Hand", loud.Transform, UiIcons.Hand, new Vector2(0f, 0.5f), new Vector2(56f, 0f), 60f, UiPalette.Text);
        var loudSkip = Styled("Text", loud.Transform, "Click anywhere to skip", Center, new Vector2(44f, 0f), new Vector2(470f, 76f), 36f, UiPalette.Text, 4f)
            .SceneObject.AddComponent<DeviceHint>();
        loudSkip.pointerText = "Click anywhere to skip";
        loudSkip.keyboardText = "Press {swing} to skip";
        loudSkip.gamepadText = "Press A to skip";
        UiKit.Breathing(loud.SceneObject, UiMotions.Breathe("Loud skip hint", 0.14f, 0.8f));
        loud.SceneObject.SetActive(false);
        hint.SceneObject.SetActive(false);
        return (hint.SceneObject, loud.SceneObject, pill.SceneObject);
    }

    /// <summary>The umpire's call: a big word over the court that pops in and fades, with a smaller line under it.</summary>
    private static UmpireCall BuildUmpireCall(Transform root)
    {
        var group = Group("Umpire call", root, Center, new Vector2(0f, 150f), new Vector2(680f, 240f));
        group.WithCanvasGroup().BlocksRaycasts = false;
        var call = group.SceneObject.AddComponent<UmpireCall>();
        call.word = Styled("Word", group.Transform, "", Top, Vector2.Zero, new Vector2(680f, 150f), 120f, UiPalette.Text, 8f);
        call.detail = Styled("Line", group.Transform, "", Bottom, new Vector2(0f, 10f), new Vector2(600f, 70f), 46f, UiPalette.Text, 4f);
        call.goodForUser = UiPalette.Good;
        call.badForUser = UiPalette.Bad;
        call.banner = Animate(group.SceneObject, UiMotions.Banner("Umpire call", MotionTriggers.Show, 1.1f));
        return call;
    }

    /// <summary>Trigger "Show": a gold ribbon pops in with "Match point!" and fades after a moment.</summary>
    private static Animator BuildMatchPoint(Transform root)
    {
        var ribbon = Panel("Match point", root, Center, new Vector2(0f, 260f), new Vector2(600f, 140f), UiPalette.Gold, UiSprites.Pill);
        ribbon.GetComponent<UiRect>()!.WithCanvasGroup().BlocksRaycasts = false;
        Panel("Inner", ribbon.Transform, Center, Vector2.Zero, new Vector2(584f, 124f), UiPalette.AccentDark, UiSprites.Pill);
        Styled("Text", ribbon.Transform, "MATCH POINT!", Center, Vector2.Zero, new Vector2(560f, 120f), 66f, UiPalette.Text, 5f);
        return Animate(ribbon.SceneObject, UiMotions.Banner("Match point", MotionTriggers.Show, 1.3f));
    }

    /// <summary>Trigger "Play": a hand sweeps sideways over "Drag to hit!" (in the words of the device in use) while the ball is in reach.</summary>
    private static Animator BuildSwipeHint(Transform root)
    {
        // Below the player's feet, so the hint never covers the player it is about.
        var group = Group("Swipe hint", root, Bottom, new Vector2(0f, 100f), new Vector2(520f, 200f));
        group.WithCanvasGroup().BlocksRaycasts = false;
        var words = Styled("Text", group.Transform, "Drag to hit!", Bottom, Vector2.Zero, new Vector2(520f, 70f), 50f, UiPalette.Text, 5f)
            .SceneObject.AddComponent<DeviceHint>();
        words.pointerText = "Drag to hit!";
        words.keyboardText = "{swing} to hit!";
        words.gamepadText = "Flick the right stick!";
        var hand = Icon("Hand", group.Transform, UiIcons.Hand, Top, new Vector2(-140f, 0f), 110f, UiPalette.Text);
        var c = new AnimatorController("Swipe hint").AddTrigger(MotionTriggers.Play);
        var idle = c.AddState("Idle", new Motion("Idle", 0.1f).Float("", UiMotions.Alpha, (0f, 0f)));
        var play = c.AddState("Play", new Motion("Play", 1.6f)
            .Float("", UiMotions.Alpha, (0f, 0f), (0.15f, 1f), (1.35f, 1f), (1.6f, 0f))
            .Track(hand.SceneObject.Name, UiMotions.AnchoredPosition,
                new Keyframe(0f, new Vector4(-140f, 0f, 0f, 0f), KeyInterpolation.Smooth),
                new Keyframe(0.7f, new Vector4(140f, 10f, 0f, 0f), KeyInterpolation.Smooth),
                new Keyframe(0.8f, new Vector4(140f, 10f, 0f, 0f), KeyInterpolation.Smooth),
                new Keyframe(1.5f, new Vector4(-140f, 0f, 0f, 0f), KeyInterpolation.Smooth)), loop: false);
        c.AddAnyStateTransition(play).WhenTrigger(MotionTriggers.Play).CanTransitionToSelf = true;
        play.AddTransition(idle, 0f, exitTime: 1f);
        return Animate(group.SceneObject, c);
    }

    /// <summary>The bonus match's diamond count (pulses on trigger "Play") and its closing pop-up (trigger "Play").</summary>
    private static (TextLabel Diamonds, Animator DiamondsAnim, Animator Popup, TextLabel PopupLabel) BuildBonus(Transform root)
    {
        // The icon sits left of the number's box, never inside it; the pair is centred at the top of the screen.
        const float icon = 80f, gap = 12f, numberWidth = 130f;
        var diamonds = Styled("Diamonds", root, "0", Top, new Vector2((icon + gap) / 2f, -40f), new Vector2(numberWidth, 100f), 72f,
            UiPalette.Diamond, 5f, TextAlign.MiddleLeft);
        FitWithin(diamonds, 36f);
        Icon("Diamond", diamonds.Transform, UiIcons.Diamond, new Vector2(0f, 0.5f), new Vector2(-gap, 0f), icon, UiPalette.Diamond)
            .GetComponent<UiRect>()!.Pivot = new Vector2(1f, 0.5f);
        var diamondsAnim = Animate(diamonds.SceneObject, UiMotions.Pulse("Diamonds", MotionTriggers.Play, 1.5f, 0.5f));
        // Shown by the bonus match once the first diamond is won; ordinary matches never show it.
        diamonds.SceneObject.SetActive(false);

        var popup = Panel("Bonus popup", root, Center, new Vector2(0f, 140f), new Vector2(520f, 360f), UiPalette.Card);
        popup.GetComponent<UiRect>()!.WithCanvasGroup().BlocksRaycasts = false;
        Styled("Title", popup.Transform, "BONUS!", Top, new Vector2(0f, -24f), new Vector2(480f, 90f), 70f, UiPalette.Gold, 5f);
        Icon("Diamond", popup.Transform, UiIcons.Diamond, Center, new Vector2(-90f, -30f), 130f, UiPalette.Diamond);
        // The amount starts right of the diamond and shrinks rather than reach into it.
        var label = Styled("Amount", popup.Transform, "+0", Center, new Vector2(-5f, -30f), new Vector2(220f, 140f), 100f, UiPalette.Text, 6f, TextAlign.MiddleLeft);
        label.GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
        FitWithin(label, 50f);
        var popupAnim = Animate(popup.SceneObject, UiMotions.Banner("Bonus popup", MotionTriggers.Play, 1.2f));
        return (diamonds, diamondsAnim, popupAnim, label);
    }

    /// <summary>
    /// Bool "Show": the dimmed pause card with resume, restart and home, the sound and vibration switches and the
    /// character shop (behind a question). It animates on real time, as time stops.
    /// </summary>
    /// <summary>The keys and buttons as bound now, over the pause card; they are changed in the settings.</summary>
    private static ControlsCard ControlsCard(Transform panel)
    {
        var card = Panel("Controls card", panel, Center, new Vector2(0f, 10f), new Vector2(640f, 900f), UiPalette.Card);
        card.RaycastTarget = true;
        var controls = card.SceneObject.AddComponent<ControlsCard>();
        Styled("Title", card.Transform, "Controls", Top, new Vector2(0f, -30f), new Vector2(560f, 90f), 56f, UiPalette.Text, 4f);
        ControlsKit.Table(card.Transform, -130f, remappable: false, out var bottom);
        Label("Where to change", card.Transform, "Change them in Settings, on the main menu.", Top, new Vector2(0f, bottom - 6f), new Vector2(580f, 52f), 22f,
            UiPalette.TextSoft, bold: false);
        TextButton("Close controls", card.Transform, "Back", UiIcons.Back, Bottom, new Vector2(0f, 30f), new Vector2(360f, 90f), UiPalette.Ball,
            controls.Close, UiPalette.BallText);
        card.SceneObject.SetActive(false);
        return controls;
    }

    private static (Animator Panel, SceneObject AudioLine, SceneObject VibrateLine) BuildPausePanel(Transform root, GameManager manager)
    {
        var panel = Fill("Pause panel", root);
        var group = panel.WithCanvasGroup();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        Backdrop("Dim", panel.Transform, UiPalette.Dim, blocksPointer: true);
        var card = Panel("Card", panel.Transform, Center, new Vector2(0f, 10f), new Vector2(540f, 870f), UiPalette.Card);
        Styled("Title", card.Transform, "PAUSED", Top, new Vector2(0f, -40f), new Vector2(480f, 100f), 76f, UiPalette.Text, 5f);

        const float icon = 104f;
        var sound = IconButton("Sound", card.Transform, UiIcons.Sound, Center, new Vector2(-140f, 170f), icon, UiPalette.CardLight, () => manager.SetAudio(true));
        var audioLine = CrossLine("Sound off", sound.Transform, icon * 0.8f, UiPalette.Bad);
        var vibrate = IconButton("Vibration", card.Transform, UiIcons.Vibrate, Center, new Vector2(0f, 170f), icon, UiPalette.CardLight, () => manager.SetHaptic(true));
        var vibrateLine = CrossLine("Vibration off", vibrate.Transform, icon * 0.8f, UiPalette.Bad);
        vibrateLine.SetActive(false);
        vibrate.SceneObject.AddComponent<NeedsRumble>().reason =
            Label("No rumble", card.Transform, "No rumble here", Center, new Vector2(0f, 100f), new Vector2(160f, 30f), 18f, UiPalette.TextSoft, bold: false).SceneObject;
        IconButton("Characters", card.Transform, UiIcons.Shirt, Center, new Vector2(140f, 170f), icon, UiPalette.Accent, manager.AskCharacterSelection);

        var size = new Vector2(420f, 104f);
        TextButton("Resume", card.Transform, "Resume", UiIcons.Play, Center, new Vector2(0f, 10f), size, UiPalette.Good, manager.Pause);
        TextButton("Restart", card.Transform, "Restart", UiIcons.Restart, Center, new Vector2(0f, -120f), size, UiPalette.Accent, manager.Restart);
        TextButton("Home", card.Transform, "Home", UiIcons.Home, Center, new Vector2(0f, -250f), size, UiPalette.CardLight, manager.Home);
        var controls = ControlsCard(panel.Transform);
        TextButton("Controls", card.Transform, "Controls", UiIcons.Rules, Center, new Vector2(0f, -355f), new Vector2(420f, 80f), UiPalette.Secondary,
            controls.Open);
        var animator = Animate(panel.SceneObject, UiMotions.Toggle("Pause panel", PausePanelParameters.Show), unscaledTime: true);
        return (animator, audioLine, vibrateLine);
    }
}
