using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.UI;

/// <summary>
/// A small notice over every scene while the profile store cannot save: what the player earns is kept and saved
/// as soon as the store takes it again, and the notice goes away then.
/// </summary>
public sealed class SavingNotice : Behaviour
{
    public SceneObject? box;
    public TextLabel? label;
    private SaveProblem shown = SaveProblem.None;

    protected override void OnStart() => Show(PlayerProfile.SaveProblem);

    protected override void OnUpdate()
    {
        var problem = PlayerProfile.SaveProblem;
        if (problem != shown) Show(problem);
    }

    private void Show(SaveProblem problem)
    {
        shown = problem;
        box?.SetActive(problem != SaveProblem.None);
        if (label != null && TextOf(problem) is { } text) label.Text = text;
    }

    public static string? TextOf(SaveProblem problem) => problem switch
    {
        SaveProblem.None => null,
        SaveProblem.DiskFull => "Progress isn't being saved: the disk is full",
        SaveProblem.InUseByAnotherProgram => "Progress isn't being saved: another program is using the profile",
        SaveProblem.NotWritable => "Progress isn't being saved: the profile can't be written",
        _ => "Progress isn't being saved yet: the game keeps trying",
    };
}
