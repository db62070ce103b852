using System.Reflection;
using Rally.Content;
using Rally.Engine;

namespace Rally.Playthrough.Tests.Content;

public class SceneWiringTests
{
    [Fact]
    public void Probe()
    {
        var found = new List<string>();
        foreach (var def in GameContent.BuildList)
        {
            using var dir = new TempDataDir();
            using var session = Sessions.Start(dir.Path, scene: def.Name);
            session.RunHeadless(2);
            foreach (var root in session.Host.Scenes.ActiveScene.Roots.ToList())
            foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                var t = c.GetType();
                if (t.Assembly != typeof(Rally.Game.UI.B).Assembly) continue;
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public))
                {
                    if (f.FieldType.IsValueType || f.IsDefined(typeof(NotCopiedAttribute))) continue;
                    if (f.GetValue(c) == null) found.Add($"{def.Name}: {t.Name}.{f.Name}");
                }
            }
        }
        File.WriteAllLines("/tmp/structure/nulls.txt", found.Distinct());
    }
}
