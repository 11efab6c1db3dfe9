using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Automation;

/// <summary>
/// A 64-bit fingerprint (FNV's constants, mixed a word at a time) of a game's state, to the bit: two runs that agree on it agree on every value folded in.
/// <see cref="AddScene"/> folds in every live object of the scene (name, own switch, local pose); a layer above adds
/// its own values. Allocates nothing.
/// </summary>
public struct StateHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    private ulong _value;

    public static StateHash Start() => new() { _value = Offset };

    public readonly ulong Value => _value;

    // A word at a time rather than FNV's byte at a time: a fingerprint, not a checksum, and eight times cheaper.
    public void Add(ulong bits) => _value = (_value ^ bits) * Prime ^ (_value >> 29);

    public void Add(int value) => Add((ulong)(uint)value);

    public void Add(bool value) => Add(value ? 1UL : 0UL);

    public void Add(float value) => Add((ulong)(uint)BitConverter.SingleToInt32Bits(value));

    public void Add(double value) => Add((ulong)BitConverter.DoubleToInt64Bits(value));

    public void Add(Vector3 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
    }

    public void Add(Quaternion value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
        Add(value.W);
    }

    public void Add(string text)
    {
        Add(text.Length);
        foreach (var c in text) Add((ulong)c);
    }

    // Persistence is marked on a root and holds for everything under it; so does being left out.
    private static bool IsLeftOut(SceneObject item)
    {
        var at = item.Transform;
        while (true)
        {
            if (at.Owner.OutsideFingerprint) return true;
            if (at.Parent == null) return at.Owner.IsPersistent;
            at = at.Parent;
        }
    }

    /// <summary>
    /// Every live object but the persistent ones and those <see cref="SceneObject.OutsideFingerprint"/> (with their
    /// children), in scene order: the objects a level's run is made of.
    /// </summary>
    public void AddScene(GameHost host)
    {
        var objects = host.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var item = objects[i];
            if (!item.IsAlive || IsLeftOut(item)) continue;
            Add(item.Name);
            Add(item.ActiveSelf);
            Add(item.Transform.LocalPosition);
            Add(item.Transform.LocalRotation);
        }
    }
}
