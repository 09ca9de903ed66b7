/*
 * Component types that the template and registry tests create by name: one with many kinds of
 * settable member, two that the registry must skip, and two that share a short name.
 */
using System.Numerics;

namespace QOR.Engine.Tests
{
    public enum Mood
    {
        Calm,
        Angry,
    }

    /// <summary>A component with a field of every kind a template can set.</summary>
    public sealed class Settings : Component
    {
        public int count;
        public float speed;
        public double ratio;
        public bool flag;
        /// <summary>
        /// Not null at first, so a template's explicit null can be told from a member left alone.
        /// </summary>
        public string? title = "default";
        public Mood mood;
        public Color tint;
        public Vector2 corner;
        public Vector3 offset;
        public Sprite? icon;
        public Sprite?[] frames = [];
        public AudioClip? clip;
        public Node? content;
        public Settings? other;
        public List<int> ids = new();
        public float[] weights = [];
        public List<string> names = new();

        public int Level { get; set; }

        /// <summary>
        /// Without a setter, so a template that names it gets "no such field or property".
        /// </summary>
        public int ReadOnly { get; } = 3;
    }

    public abstract class AbstractPart : Component;

    /// <summary>
    /// The registry leaves this out, as there is no constructor without arguments.
    /// </summary>
    public sealed class NeedsArgument(int value) : Component
    {
        public int Value => value;
    }
}

namespace QOR.Engine.Tests.Alpha
{
    /// <summary>
    /// Shares its short name with Beta.Widget, so a lookup of "Widget" is ambiguous and needs the
    /// full name.
    /// </summary>
    public sealed class Widget : Component;
}

namespace QOR.Engine.Tests.Beta
{
    public sealed class Widget : Component;
}
