using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Automation;

/// <summary>
/// The script commands that act on the game directly rather than through input: <c>click</c>, <c>type</c>,
/// <c>call</c>, <c>store</c>, <c>moveto</c> and <c>focus</c>. A held key reaches a flight recorder's tape as input;
/// these do not, so a recorder keeps their lines (<see cref="ScriptServices.Acting"/>) and its replay runs them here
/// again, between the same frames.
/// </summary>
public static class ScriptActions
{
    public static bool IsDirect(string command) => command is "click" or "type" or "call" or "store" or "moveto" or "focus";

    /// <summary>Runs a line of one of the direct commands, between frames. Throws <see cref="ScriptException"/> when it cannot act.</summary>
    public static void Run(GameHost host, ScriptServices services, ScriptLine line)
    {
        switch (line.Command)
        {
            case "click":
                var target = ObjectLookup.Find(host, line, line[0]);
                var at = line.Args.Count == 3 ? new Vector2(ScriptParser.Fraction(line, 1), ScriptParser.Fraction(line, 2)) : new Vector2(0.5f, 0.5f);
                Use(line, services.Click, "clicking", click => click(target, at));
                break;
            case "type":
                Use(line, services.Type, "typing", type => type(line[0]));
                break;
            case "call":
                MethodCall.Run(host, line);
                break;
            case "store":
                StoreValue.Write(line, host.Store);
                break;
            case "moveto":
                MoveTo(host, services, line);
                break;
            case "focus":
                host.SetFocus(line[0] == "back");
                break;
            default:
                throw new ArgumentException($"'{line.Command}' does not act on the game directly", nameof(line));
        }
    }

    internal static void Use<T>(ScriptLine line, T? hook, string what, Func<T, string?> act) where T : class
    {
        if (hook == null) throw new ScriptException(line.Number, $"{what} is not available yet in this build");
        var problem = act(hook);
        if (problem != null) throw new ScriptException(line.Number, problem);
    }

    private static void MoveTo(GameHost host, ScriptServices services, ScriptLine line)
    {
        var item = ObjectLookup.Find(host, line, line[0]);
        var target = ObjectLookup.Find(host, line, line[1]);
        item.Transform.Position = target.Transform.Position;
        item.Transform.Rotation = target.Transform.Rotation;
        services.Moved?.Invoke(item);
    }
}
