using System.Text.Json;

namespace Rally.Playthrough.Tests;

/// <summary>The notices that ship beside the program name every package it is built with, with a licence.</summary>
public class NoticesTests
{
    [Fact]
    public void Every_package_the_program_uses_is_named_in_its_notices_with_a_licence()
    {
        var notices = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "THIRD-PARTY-NOTICES.txt"));
        var packages = Packages().Select(p => $"{p.Id} {p.Version}").ToList();

        Assert.NotEmpty(packages);
        foreach (var package in packages)
        {
            var at = Array.IndexOf(notices, package);
            Assert.True(at >= 0, $"{package} is missing from THIRD-PARTY-NOTICES.txt");
            Assert.StartsWith("  Licence: ", notices[at + 1]);
            Assert.Contains($"==== {notices[at + 1]["  Licence: ".Length..]} ====", notices);
        }
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "LICENSE.txt")));
    }

    [Fact]
    public void The_credits_name_every_library_the_program_uses()
    {
        var packages = Packages().Select(p => p.Id);
        // A family of packages is named once: "SQLitePCLRaw" for SQLitePCLRaw.core and its kin.
        static IEnumerable<string> Families(string id)
        {
            var parts = id.Split('.');
            return Enumerable.Range(1, parts.Length).Select(n => string.Join('.', parts[..n])).Where(f => f is not ("Microsoft" or "System"));
        }
        foreach (var package in packages)
            Assert.True(Families(package).Any(f => Rally.Content.Scenes.MainMenuScene.CreditsText.Contains(f + " ", StringComparison.Ordinal)), $"the credits do not name {package}");
    }

    /// <summary>The packages the program is built with, as its dependency file lists them.</summary>
    private static IEnumerable<(string Id, string Version)> Packages()
    {
        using var deps = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Rally.deps.json")));
        return deps.RootElement.GetProperty("libraries").EnumerateObject()
            .Where(l => l.Value.GetProperty("type").GetString() == "package")
            .Select(l => (l.Name.Split('/')[0], l.Name.Split('/')[1]))
            .ToList();
    }
}
