using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace SkyLance.Engine.Core;

public abstract partial class Behaviour
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> RoutineMethods = new();

    /// <summary>
    /// Starts the parameterless routine method called <paramref name="methodName"/> as a sequence of that name.
    /// Its first step runs at once, before this call returns.
    /// </summary>
    public Sequence StartSequence(string methodName)
    {
        var method = RoutineMethods.GetOrAdd((GetType(), methodName), static key => FindRoutine(key.Item1, key.Item2))
            ?? throw new MissingMethodException(GetType().Name, methodName);
        var routine = (IEnumerator)method.Invoke(this, null)!;
        return Host.Sequences.Start(this, methodName, routine);
    }

    /// <summary>Starts <paramref name="routine"/> as an unnamed sequence; it can be stopped through its handle.</summary>
    public Sequence StartSequence(IEnumerator routine) => Host.Sequences.Start(this, null, routine);

    /// <summary>Starts <paramref name="routine"/> under <paramref name="name"/>, so that <see cref="StopSequence(string)"/> reaches it.</summary>
    public Sequence StartSequence(string name, IEnumerator routine) => Host.Sequences.Start(this, name, routine);

    /// <summary>Stops every running sequence of this behaviour started under <paramref name="name"/>; its remaining steps never run.</summary>
    public void StopSequence(string name) => Host.Sequences.Stop(this, name);

    public void StopSequence(Sequence? sequence)
    {
        if (sequence != null) Host.Sequences.Stop(sequence);
    }

    public void StopAllSequences() => Host.Sequences.StopAll(this);

    private static MethodInfo? FindRoutine(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t != null; t = t.BaseType)
        {
            var method = t.GetMethod(name, flags, Type.EmptyTypes);
            if (method != null && typeof(IEnumerator).IsAssignableFrom(method.ReturnType)) return method;
        }
        return null;
    }
}
