namespace Rally.Engine;

/// <summary>Why the store's file is not taking changes right now; <see cref="None"/> while saving works.</summary>
public enum SaveProblem
{
    None,
    DiskFull,
    InUseByAnotherProgram,
    NotWritable,
    Refused,
}
