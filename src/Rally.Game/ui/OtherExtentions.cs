/*
 * Two stateless helpers: one switches a component's whole scene object, the other formats seconds
 * as a race time.
 */
using System.Globalization;
using Rally.Engine;

namespace Rally.Game.UI;

public static class OtherExtentions
{
    public static void SetActive(this Component component, bool value) => component.SceneObject.SetActive(value);

    /// <summary>Race times as minutes:seconds:hundredths; minutes are not limited to two digits.</summary>
    public static string ToStringTime(this float time)
    {
        // The sign is dropped, so -5 reads 00:05:00.
        var a = MathF.Abs(time);
        var total = (int)a;
        var minutes = total / 60;
        var seconds = total - minutes * 60;
        // Cut, not rounded: 75.5 gives 1, 15 and 50.
        var hundredths = (int)((a - minutes * 60 - seconds) * 100f);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", minutes, seconds, hundredths);
    }
}
