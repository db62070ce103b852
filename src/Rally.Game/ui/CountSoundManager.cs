using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>The voice of a start count-down: three, two, one, go, bound to the count-down's steps in the scene.</summary>
public sealed class CountSoundManager : Behaviour
{
    public void PlayOne() => SoundManager.PlaySound(SoundManager.NameOfSounds.One);
    public void PlayTwo() => SoundManager.PlaySound(SoundManager.NameOfSounds.Two);
    public void PlayThree() => SoundManager.PlaySound(SoundManager.NameOfSounds.Three);
    public void PlayGo() => SoundManager.PlaySound(SoundManager.NameOfSounds.Go);
}
