using System.Reflection;
using System.Runtime.CompilerServices;
using Rally.Engine;

namespace Rally.Playthrough.Tests.Content;

/// <summary>
/// Every sound the content makes in code declares its length so a silent run never synthesizes it; the declared
/// length must be the one its synthesis makes, or voices would end early or late headless and in the window.
/// </summary>
public class ClipLengthTests
{
    /// <summary>Every clip the content keeps in a static property, found by walking its types.</summary>
    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        foreach (var name in ClipProperties().Keys) data.Add(name);
        return data;
    }

    private static Dictionary<string, PropertyInfo> ClipProperties() =>
        typeof(Rally.Content.GameContent).Assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() == null)
            .SelectMany(t => t.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(p => p.PropertyType == typeof(AudioClip))
            .ToDictionary(p => $"{p.DeclaringType!.Name}.{p.Name}");

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_declares_the_length_its_synthesis_makes(string property)
    {
        var clip = (AudioClip)ClipProperties()[property].GetValue(null)!;
        var declared = clip.FrameCount;
        Assert.True(declared > 0, $"{clip} declares no samples");
        Assert.Equal(declared * clip.Channels, clip.Samples.Length);
    }

    [Fact]
    public void The_walk_sees_the_music_the_effects_and_the_racket()
    {
        var names = ClipProperties().Keys;
        Assert.Contains("SoundBank.MenuMusic", names);
        Assert.Contains("SoundBank.CountGo", names);
        Assert.Contains("CharacterSounds.RacketHit", names);
        Assert.Contains("ResultsSounds.Win", names);
    }
}
