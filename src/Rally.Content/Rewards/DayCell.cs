using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Rewards;

namespace Rally.Content.Rewards;

/// <summary>
/// A day of the calendar: a card with the day, the prize's picture and its amount, in one of three looks — a
/// bright breathing card for the day that can be claimed, a plain card for a later day, and a dimmed card with
/// a tick for a day already taken.
/// </summary>
public static class DayCell
{
    /// <summary>The template the calendar window copies once per day; the grid sizes the copies.</summary>
    public static SceneObject Template()
    {
        var template = SceneObject.CreateTemplate("Day cell");
        template.AddComponent<UiRect>();
        Fill(template.Transform, new Vector2(150f, 196f));
        return template;
    }

    /// <summary>A cell placed on a screen at a fixed spot.</summary>
    public static DailyRewardUI Placed(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = UiKit.Group(name, parent, anchor, offset, size);
        return Fill(rect.Transform, size);
    }

    private static DailyRewardUI Fill(Transform t, Vector2 size)
    {
        var cell = t.SceneObject.AddComponent<DailyRewardUI>();
        // Narrow cells keep their words readable.
        var fontSize = MathF.Round(MathF.Max(size.X * 0.2f, 19f));
        UiKit.Backdrop("Card", t, UiPalette.CardLight, blocksPointer: false, UiSprites.Rounded);
        cell.imageUnclaimed = UiKit.Backdrop("Later", t, UiPalette.Secondary with { A = 0.55f }, blocksPointer: false, UiSprites.Rounded).SceneObject;
        var available = UiKit.Backdrop("Claimable", t, UiPalette.Accent, blocksPointer: false, UiSprites.Rounded);
        UiKit.Breathing(available.SceneObject, UiMotions.Breathe("Claimable breathe", 0.05f, 1.1f), unscaledTime: true);
        // The day to claim carries a star as well as its colour, which a colour-blind eye may not tell apart.
        UiKit.Icon("Claimable star", available.Transform, UiIcons.Star, UiKit.BottomRight, new Vector2(-size.X * 0.1f, size.Y * 0.1f), size.X * 0.16f, UiPalette.Text);
        cell.unclaimedAvailable = available.SceneObject;

        cell.textDay = UiKit.Styled("Day", t, "Day", UiKit.Top, new Vector2(0f, -size.Y * 0.04f), new Vector2(size.X, size.Y * 0.22f), fontSize, UiPalette.Text, 3f);
        cell.imageReward = UiKit.Icon("Prize", t, RewardIcons.Coin, UiKit.Center, new Vector2(0f, size.Y * 0.02f), size.X * 0.6f, Color.White);
        cell.textReward = UiKit.Styled("Amount", t, "", UiKit.Bottom, new Vector2(0f, size.Y * 0.04f), new Vector2(size.X * 0.92f, size.Y * 0.22f),
            fontSize, UiPalette.Text, 3f);
        // A named prize's words shrink to the card's width rather than wrap over the picture.
        cell.textReward.WordWrap = false;
        cell.textReward.AutoSize = true;
        cell.textReward.MaxFontSize = fontSize;

        // The claimed look lies over the card: a veil and a tick.
        var claimed = UiKit.Backdrop("Claimed", t, UiPalette.Dim, blocksPointer: false, UiSprites.Rounded);
        var badge = UiKit.Image("Tick badge", claimed.Transform, UiSprites.Circle, UiKit.Center, Vector2.Zero, new Vector2(size.X * 0.5f), UiPalette.Good);
        PaletteColours.Tint(badge.SceneObject, PaletteColours.Good).graphic = badge;
        UiKit.Icon("Tick", badge.Transform, UiIcons.Check, UiKit.Center, Vector2.Zero, size.X * 0.36f, UiPalette.Text);
        cell.imageClaimed = claimed.SceneObject;
        return cell;
    }
}
