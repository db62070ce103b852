/*
 * Supplies the frame rate that GameOptions applies whenever the quality level is assigned.
 */
namespace Rally.Game.UI;

/// <summary>Target frame rates for desktop and phone builds.</summary>
public sealed class GraphicsSettings
{
    public int m_TargetFPSStandalone = 60;
    public int m_TargetFPSMobile = 30;

    public static bool RunsOnMobile => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    public int TargetFPS => TargetFPSFor(RunsOnMobile);

    /// <summary>
    /// Gives either rate whatever the running platform; true yields 30 by default.
    /// </summary>
    public int TargetFPSFor(bool mobile) => mobile ? m_TargetFPSMobile : m_TargetFPSStandalone;
}
