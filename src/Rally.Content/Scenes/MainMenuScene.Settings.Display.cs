/*
 * Fills the settings window's Display tab: SettingsWindow calls the page builder once, while the
 * menu scene is being built. It lays out the rows from the page's top down and hands their
 * controls to one DisplayRows component on the page, attaching no click handler or stored key
 * here.
 */
using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Full screen or a window, the frame cap, and the wait for the screen's refresh.</summary>
    private static void DisplayPage(SettingsUI window, Transform page)
    {
        var rows = page.SceneObject.AddComponent<DisplayRows>();

        RowCaption(page, "Full screen", UiIcons.Modes, -30f);
        rows.fullScreen = SliderKit.Switch("Full screen switch", page, UiKit.Top, new Vector2(RowWidth / 2f - 56f, -27f), storedKey: null);

        RowCaption(page, "Frame cap", UiIcons.Star, -150f);
        rows.frameCap = UiKit.TextButton("Frame cap button", page, "", null, UiKit.Top, new Vector2(RowWidth / 2f - 90f, -150f),
            new Vector2(180f, 64f), UiPalette.Secondary, null, clickSound: SoundBank.Click);
        // The button starts with an empty caption, so its label is fetched for DisplayRows to
        // hold. The lookup goes by the child's name, "Caption"; without that child the build would
        // throw.
        rows.frameCapValue = rows.frameCap.SceneObject.Transform.Find("Caption")!.SceneObject.GetComponent<TextLabel>();

        RowCaption(page, "VSync", UiIcons.Check, -270f);
        rows.vsync = SliderKit.Switch("VSync switch", page, UiKit.Top, new Vector2(RowWidth / 2f - 56f, -267f), storedKey: null);

        Body("Display note", page,
            "A frame cap and VSync (waiting for the screen's refresh) keep a laptop cool and its battery going. F11 or Alt+Enter also switch full screen.",
            UiKit.Top, new Vector2(0, -420f), new Vector2(RowWidth, 150f), 24f);
    }
}
