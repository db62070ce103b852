/*
 * Builds the two views of the reward calendar in code: a window that gets one day cell as a
 * template, and a strip that gets its cells ready made. Both kinds of cell are filled by Dress, so
 * they offer the same fields. The methods just create objects, set their parents and assign
 * fields. Neither view is tied to a calendar here, so the caller has to do that.
 */
using Rally.Engine;
using Rally.Game.Rewards;

namespace Rally.Game.Tests.Rewards;

/// <summary>Bare presentations: the fields they need, on plain objects, with no layout or drawing.</summary>
public static class Presentations
{
    public static DailyRewardsInterface Interface(bool debug)
    {
        var o = new SceneObject("Calendar presentation");
        var p = o.AddComponent<DailyRewardsInterface>();
        // The canvas is a child of the object that carries the component, so hiding the canvas
        // does not switch the component off.
        p.canvas = new SceneObject("Calendar canvas", o.Transform);
        var c = p.canvas.Transform;
        // The template gets no parent here, so it is not part of the canvas and is not itself one
        // of the days.
        p.dailyRewardTemplate = CellTemplate();
        p.dailyRewardsGroup = new SceneObject("Grid", c).AddComponent<GridLayout>();
        p.textTimeDue = Label("Time due", c);
        p.buttonClaim = Button("Claim", c);
        p.buttonClose = Button("Close", c);
        p.buttonCloseWindow = Button("Close window", c);
        // The panel starts hidden. Its text, image and close button are its children, so they
        // appear and vanish with it.
        p.panelReward = new SceneObject("Reward panel", c);
        p.panelReward.SetActive(false);
        p.textReward = Label("Reward text", p.panelReward.Transform);
        p.imageReward = new SceneObject("Reward image", p.panelReward.Transform).AddComponent<Image>();
        p.buttonCloseReward = Button("Close reward", p.panelReward.Transform);
        // The test buttons share one parent, so switching this panel hides or shows them together.
        p.panelDebug = new SceneObject("Test buttons", c);
        p.buttonAdvanceDay = Button("Advance day", p.panelDebug.Transform);
        p.buttonAdvanceHour = Button("Advance hour", p.panelDebug.Transform);
        p.buttonReset = Button("Reset", p.panelDebug.Transform);
        p.buttonReloadScene = Button("Reload", p.panelDebug.Transform);
        p.isDebug = debug;
        return p;
    }

    /// <summary>
    /// The strip has as many cells as the caller asks for, numbered from 1, so "Cell 1" is at index
    /// 0. A count of 0 gives an empty array.
    /// </summary>
    public static DailyRewardsNitro Nitro(int days)
    {
        var o = new SceneObject("Calendar strip");
        var p = o.AddComponent<DailyRewardsNitro>();
        // ToArray builds the cells once, here. A bare Select would make new scene objects each
        // time it was walked.
        p.dailyRewardCells = Enumerable.Range(1, days).Select(d => Cell($"Cell {d}", o.Transform)).ToArray();
        p.buttonClaim = [Button("Claim", o.Transform)];
        p.textTimeDue = Label("Time due", o.Transform);
        // This panel is left active, unlike the window's reward panel.
        p.panelReward = new SceneObject("Reward panel", o.Transform);
        p.textReward = Label("Reward text", p.panelReward.Transform);
        p.imageReward = new SceneObject("Reward image", p.panelReward.Transform).AddComponent<Image>();
        p.imageRewards = [Icon("Coin icon", o.Transform), Icon("Gem icon", o.Transform)];
        return p;
    }

    private static SceneObject CellTemplate()
    {
        var template = SceneObject.CreateTemplate("Day cell");
        Dress(template);
        return template;
    }

    private static SceneObject Cell(string name, Transform parent)
    {
        var o = new SceneObject(name, parent);
        Dress(o);
        return o;
    }

    /// <summary>
    /// Used for the template and for placed cells alike, so a field added to the cell needs setting
    /// just here. The three state objects start active, and it is left to later code to choose
    /// which one shows.
    /// </summary>
    private static void Dress(SceneObject o)
    {
        o.AddComponent<UiRect>();
        var cell = o.AddComponent<DailyRewardUI>();
        cell.textDay = new SceneObject("Day", o.Transform).AddComponent<StyledTextLabel>();
        cell.textReward = new SceneObject("Amount", o.Transform).AddComponent<StyledTextLabel>();
        cell.imageReward = new SceneObject("Prize", o.Transform).AddComponent<Image>();
        cell.imageUnclaimed = new SceneObject("Later", o.Transform);
        cell.imageClaimed = new SceneObject("Claimed", o.Transform);
        cell.unclaimedAvailable = new SceneObject("Claimable", o.Transform);
    }

    private static TextLabel Label(string name, Transform parent) => new SceneObject(name, parent).AddComponent<TextLabel>();

    private static Button Button(string name, Transform parent) => new SceneObject(name, parent).AddComponent<Button>();

    /// <summary>
    /// The sprite carries the same name as its object, so the icons can be told apart by sprite
    /// although both are plain white.
    /// </summary>
    private static Image Icon(string name, Transform parent)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        image.Sprite = new Sprite(Texture2D.Solid(Color.White)) { Name = name };
        return image;
    }
}
