/*
 * Spells out the joint hierarchy as slash-separated paths, each constant extending its parent's,
 * so renaming or moving one joint here carries through to everything below it; the objects built
 * for a character must use the same names.
 */
namespace Rally.Content.Characters;

/// <summary>Paths of the joints below a character's root, as the motions name them.</summary>
public static class BodyPaths
{
    public const string Model = "Model";
    public const string Hips = Model + "/Hips";
    public const string Spine = Hips + "/Spine";
    public const string Head = Spine + "/Head";
    public const string Face = Head + "/Face";
    public const string ShoulderL = Spine + "/ShoulderL";
    public const string ShoulderR = Spine + "/ShoulderR";
    public const string ForearmL = ShoulderL + "/ForearmL";
    public const string ForearmR = ShoulderR + "/ForearmR";
    public const string HandL = ForearmL + "/HandL";
    public const string HandR = ForearmR + "/HandR";
    /// <summary>
    /// Expands to Model/Hips/Spine/ShoulderR/ForearmR/HandR/Racket, so the racket follows the
    /// motion of the whole right arm.
    /// </summary>
    public const string Racket = HandR + "/Racket";
    public const string LegL = Hips + "/LegL";
    public const string LegR = Hips + "/LegR";
    public const string KneeL = LegL + "/KneeL";
    public const string KneeR = LegR + "/KneeR";
    public const string FootL = KneeL + "/FootL";
    public const string FootR = KneeR + "/FootR";
}
