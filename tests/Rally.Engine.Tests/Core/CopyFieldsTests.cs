/*
 * Gives each field of a template's component a value unlike its default, instantiates the template
 * and compares the copy field by field. Tuned and Tuning spread the fields over a base and a
 * derived class, with different access and kinds.
 */
using System.Numerics;

namespace Rally.Engine.Tests.Core;

/// <summary>A copy carries every plain value a template's component holds, its own and its base class's alike.</summary>
public class CopyFieldsTests
{
    public class Tuned : Component
    {
        public float speed;
        protected Vector3 offset;
        public Vector3 Offset { get => offset; set => offset = value; }
    }

    public sealed class Tuning : Tuned
    {
        private readonly int sealedValue = 5;
        public int SealedValue => sealedValue;
        public bool flag;
        public Color? tint;
        public int Count { get; set; }
        /// <summary>
        /// The template's 9 must not come through: the copy shows 1, the value of its own
        /// initializer.
        /// </summary>
        [NotCopied] public float runTime = 1f;
    }

    [Fact]
    public void Plain_values_are_copied_and_run_time_state_starts_fresh()
    {
        using var t = new TestHost();
        var template = SceneObject.CreateTemplate("tuned");
        var original = template.AddComponent<Tuning>();
        original.speed = 2.5f;
        original.Offset = new Vector3(1, 2, 3);
        original.flag = true;
        original.tint = Color.White;
        original.Count = 7;
        original.runTime = 9f;
        original.Enabled = false;
        // Reflection is needed to change a private readonly field. Left at 5, the copy would match
        // through its own initializer even if nothing had been copied.
        typeof(Tuning).GetField("sealedValue", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(original, 42);

        var copy = SceneObject.Instantiate(template).GetComponent<Tuning>()!;

        Assert.NotSame(original, copy);
        Assert.Equal(2.5f, copy.speed);
        Assert.Equal(new Vector3(1, 2, 3), copy.Offset);
        Assert.True(copy.flag);
        Assert.Equal(Color.White, copy.tint);
        Assert.Equal(7, copy.Count);
        Assert.Equal(42, copy.SealedValue);
        Assert.Equal(1f, copy.runTime);
        Assert.False(copy.Enabled);
    }
}
