namespace Rally.Game.UI;

/// <summary>The one-trigger interface motions (a banner, a pulse, a curtain, a panel that hides once): the trigger each one listens for.</summary>
public static class MotionTriggers
{
    public const string Show = "Show", Hide = "Hide", Play = "Play", Fade = "Fade", Effect = "Effect", Transition = "transition";
}
