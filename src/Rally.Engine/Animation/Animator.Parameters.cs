/*
 * Keeps each parameter as a float in the values array, at its index in the controller's list:
 * bools and triggers as 1 or 0, integers converted. Access goes through IndexOf, which checks name
 * and type. A changed value raises valuesVersion, which makes Step try transitions that failed
 * before.
 */
namespace Rally.Engine;

/// <summary>Parameters by name. A name the controller lacks (or of another type) is reported once, then ignored.</summary>
public sealed partial class Animator
{
    /// <summary>
    /// Not cleared when the controller changes, so a name reported once stays silent under the next
    /// one.
    /// </summary>
    [NotCopied] private HashSet<string>? warned;

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    /// <summary>
    /// A float holds whole numbers exactly up to 16777216; 16777217 reads back as 16777216.
    /// </summary>
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    /// <summary>Whether a trigger is set and not yet consumed by a transition.</summary>
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    private void Set(string name, AnimatorParameterType type, float value)
    {
        var i = IndexOf(name, type);
        // An equal value leaves the version alone, so setting a waiting trigger again costs no new
        // transition check.
        if (i < 0 || values[i] == value) return;
        values[i] = value;
        valuesVersion++;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        var i = IndexOf(name, type);
        return i >= 0 ? values[i] : 0f;
    }

    private int IndexOf(string name, AnimatorParameterType type)
    {
        // Must precede the lookup: a changed controller replaces the values array, and the index
        // has to fit the new one.
        EnsureInitialised();
        if (controller == null)
        {
            // One key for all names, so a missing controller is reported once, not per parameter.
            WarnOnce("", $"Animator on '{Name}' has no controller; parameter '{name}' is ignored.");
            return -1;
        }
        var i = controller.IndexOfParameter(name);
        if (i < 0)
        {
            WarnOnce(name, $"Animator on '{Name}': parameter '{name}' does not exist in '{controller.Name}'.");
            return -1;
        }
        var actual = controller.Parameters[i].Type;
        if (actual != type)
        {
            WarnOnce(name, $"Animator on '{Name}': parameter '{name}' of '{controller.Name}' is a {actual}, not a {type}.");
            return -1;
        }
        return i;
    }

    private void WarnOnce(string key, string message)
    {
        warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (warned.Add(key)) Host.Log.Warning(message);
    }
}
