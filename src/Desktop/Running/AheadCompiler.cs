using System.Reflection;
using System.Runtime.CompilerServices;
using SkyLance.Engine.Core;

namespace SkyLance.Desktop.Running;

/// <summary>
/// Compiles the game's code and the physics library's before it first runs. Left to the runtime, a method is compiled
/// on its first call, and the first hit, explosion or break-apart of a level calls some hundreds of them in one frame
/// (30 to 50 ms of a frame, in the first minute of play). Started when the run starts, on background threads, it is done
/// within seconds, while the menus (which need little of it) show; a method already compiled is skipped in no time, and
/// the runtime still recompiles the busy ones optimised later, off the main thread, as it always does.
/// </summary>
internal static class AheadCompiler
{
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The assemblies whose code play runs: the engine, the flight kit, the game and Jitter2.</summary>
    public static Assembly[] PlayAssemblies =>
        [typeof(GameHost).Assembly, typeof(FlightKit.FlightModel).Assembly, typeof(Game.Scenes.GameScenes).Assembly, typeof(Jitter2.World).Assembly];

    /// <summary>
    /// Compiles every method of <paramref name="assemblies"/> on the thread pool, then the physics library's generic code
    /// through a rehearsed contact (<see cref="ContactRehearsal"/>); the task ends when all are ready.
    /// </summary>
    public static async Task Start(IEnumerable<Assembly> assemblies)
    {
        await Task.Run(() => Parallel.ForEach(assemblies.SelectMany(assembly => assembly.GetTypes()), Compile));
        await ContactRehearsal.Start();
    }

    private static void Compile(Type type)
    {
        if (type.ContainsGenericParameters) return;
        foreach (var method in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
        {
            if (method.IsAbstract || method.GetMethodBody() == null) continue;
            var instantiation = method.ContainsGenericParameters ? SharedInstantiation(method) : [];
            if (instantiation == null) continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            }
            catch (Exception error) when (error is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or NotSupportedException)
            {
                // A method the runtime will not compile ahead (an unusual signature) is compiled at its first call, as before.
            }
        }
    }

    /// <summary>
    /// Every class argument of a generic method runs one shared compiled body, so a method whose type parameters can only
    /// be classes (<c>GetComponentInChildren&lt;T&gt;</c> and its kin) is compiled for all of them with the classes its
    /// constraints name; null for a method that may take a struct, whose every instantiation is compiled apart.
    /// </summary>
    private static RuntimeTypeHandle[]? SharedInstantiation(MethodBase method)
    {
        var parameters = method.GetGenericArguments();
        var instantiation = new RuntimeTypeHandle[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var kind = parameters[i].GenericParameterAttributes;
            var constraints = parameters[i].GetGenericParameterConstraints();
            if ((kind & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0 || constraints.Any(constraint => constraint.IsInterface || constraint.ContainsGenericParameters))
                return null;
            var named = constraints.FirstOrDefault(constraint => constraint.IsClass);
            if (named == null && (kind & GenericParameterAttributes.ReferenceTypeConstraint) == 0) return null;
            var argument = named ?? typeof(object);
            if ((kind & GenericParameterAttributes.DefaultConstructorConstraint) != 0 && (argument.IsAbstract || argument.GetConstructor(Type.EmptyTypes) == null))
                return null;
            instantiation[i] = argument.TypeHandle;
        }
        return instantiation;
    }
}
