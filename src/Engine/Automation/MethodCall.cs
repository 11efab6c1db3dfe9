/*
 * Runs a script command that calls a behaviour's public method by reflection. Run gathers the
 * candidates for a name, takes the first whose type has a method with the given name and parameter
 * count, converts the text argument to the parameter's type and invokes the method. An unknown
 * name, a missing method, an unusable argument or an exception in the called method ends in a
 * ScriptException carrying the script line's number.
 */
using System.Globalization;
using System.Reflection;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;

namespace SkyLance.Engine.Automation;

/// <summary>
/// The <c>call NAME METHOD [ARG]</c> command: calls a public method of a behaviour the way a button
/// binding would. NAME is an object (its behaviours are searched in order) or a behaviour class name
/// (the first live behaviour of that class in scene order).
/// </summary>
internal static class MethodCall
{
    public static void Run(GameHost host, ScriptLine line)
    {
        var (name, methodName) = (line[0], line[1]);
        var argument = line.Args.Count > 2 ? line[2] : null;
        var arity = argument == null ? 0 : 1;
        foreach (var behaviour in Candidates(host, line, name))
        {
            var method = FindMethod(behaviour.GetType(), methodName, arity);
            if (method == null) continue;
            var args = arity == 0 ? [] : new[] { Convert(line, argument!, method.GetParameters()[0].ParameterType) };
            try
            {
                method.Invoke(behaviour, args);
            }
            catch (TargetInvocationException error) when (error.InnerException != null)
            {
                // Reflection wraps what the called method throws, so the inner exception is
                // unwrapped to report the real failure.
                var inner = error.InnerException;
                throw new ScriptException(line.Number, $"{behaviour.GetType().Name}.{methodName} failed: {inner.GetType().Name}: {inner.Message}");
            }
            return;
        }
        throw new ScriptException(line.Number, $"'{LogText.Outside(name)}' has no public method {LogText.Outside(methodName)} taking {arity} argument{(arity == 1 ? "" : "s")}");
    }

    /// <summary>
    /// An object match wins over a class match and returns its behaviours without checking IsLive.
    /// The class search also runs when several objects share the name, and its error then includes
    /// the lookup's problem.
    /// </summary>
    private static List<Behaviour> Candidates(GameHost host, ScriptLine line, string name)
    {
        var found = new List<Behaviour>();
        var item = ObjectLookup.TryFind(host, name, out var problem);
        if (item != null)
        {
            item.GetComponents(found);
            return found;
        }
        foreach (var candidate in host.ActiveObjects)
        {
            candidate.GetComponents(found);
            var match = found.Find(b => b.GetType().Name == name && b.IsLive);
            if (match != null) return [match];
            // The list is reused, so it is emptied before the next object.
            found.Clear();
        }
        throw new ScriptException(line.Number, $"{problem}, and no active behaviour is of a class named '{LogText.Outside(name)}'");
    }

    /// <summary>
    /// Matches the exact name and counts optional parameters too. Parameter types play no part;
    /// open generic methods are skipped because they cannot be invoked.
    /// </summary>
    private static MethodInfo? FindMethod(Type type, string name, int arity)
    {
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
            if (method.Name == name && method.GetParameters().Length == arity && !method.ContainsGenericParameters)
                return method;
        return null;
    }

    private static object Convert(ScriptLine line, string text, Type type)
    {
        // Invariant culture makes a script parse alike on every machine: "1.5" is a float whatever
        // the local decimal separator.
        var invariant = CultureInfo.InvariantCulture;
        object? value = type switch
        {
            _ when type == typeof(string) => text,
            _ when type == typeof(int) => int.TryParse(text, NumberStyles.AllowLeadingSign, invariant, out var i) ? i : null,
            _ when type == typeof(float) => float.TryParse(text, NumberStyles.Float, invariant, out var f) ? f : null,
            _ when type == typeof(double) => double.TryParse(text, NumberStyles.Float, invariant, out var d) ? d : null,
            _ when type == typeof(bool) => bool.TryParse(text, out var b) ? b : null,
            _ when type.IsEnum => Enum.TryParse(type, text, ignoreCase: true, out var e) ? e : null,
            _ => throw new ScriptException(line.Number, $"cannot pass a script argument as {type.Name}"),
        };
        // Null here means the text did not parse, such as "1.5" for an int.
        return value ?? throw new ScriptException(line.Number, $"'{LogText.Outside(text)}' is not a valid {type.Name}");
    }
}
