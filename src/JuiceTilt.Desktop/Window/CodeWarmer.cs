using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace JuiceTilt.Desktop.Window;

/// <summary>
/// Compiles the game's code ahead, on a thread of its own, while the loading scene waits out its
/// bar. Without it, the first frame of each scene compiles everything that scene runs for the
/// first time on the main thread: the first frame of a glass steps the physics library for the
/// first time and took 25-35 ms for that alone, and the first text in each typeface took 10-25 ms
/// to compile the font rasteriser's paths. The code compiled here is the code the
/// first call would compile anyway, so nothing changes but when it happens; the thread runs below
/// normal priority and stops when the game quits. Started once, after the window's first frame,
/// so it never slows the start-up itself.
/// </summary>
/// <remarks>
/// Compiled code stays in memory for good, so not everything is compiled whole: the assemblies
/// given whole (the engine, the game and the font rasteriser), the methods of the others marked
/// to compile fully optimised from their first call (<see cref="FirstCallOptimised"/>), and what
/// the rehearsals run (<see cref="Rehearsals"/>: the physics library, most of whose code the game
/// never calls). Compiling every method of the physics library and of the desktop layers as well
/// held 6 MB more, for first frames no faster.
/// </remarks>
public sealed class CodeWarmer
{
    private static readonly BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
    private readonly Assembly[] _assemblies;
    private volatile bool _stopped;
    private volatile string? _report;

    /// <summary>Warms every method of <paramref name="assemblies"/> that can be compiled without knowing its type arguments.</summary>
    public CodeWarmer(params Assembly[] assemblies) => _assemblies = assemblies;

    /// <summary>Assemblies of which only the methods marked to compile fully optimised are compiled ahead.</summary>
    public IReadOnlyList<Assembly> FirstCallOptimised { get; init; } = [];

    /// <summary>Short runs of code that compile what they call, on the warm-up's thread; each must be safe beside the game's frames.</summary>
    public IReadOnlyList<Action> Rehearsals { get; init; } = [];

    public void Start()
    {
        var thread = new Thread(Run) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" };
        thread.Start();
    }

    public void Stop() => _stopped = true;

    /// <summary>
    /// Once the warm-up is over, its one line for the log (how much, how long), and null before
    /// and after: the log is written on the main thread only, so the main thread asks for it.
    /// </summary>
    public string? TakeReport() => Interlocked.Exchange(ref _report, null);

    private void Run()
    {
        long start = Stopwatch.GetTimestamp();
        int methods = WarmAll();
        if (_stopped) return;
        _report = string.Create(CultureInfo.InvariantCulture, $"[warm] {methods} methods compiled ahead in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F0} ms");
    }

    /// <summary>Compiles everything on the calling thread, until stopped; the methods compiled ahead (rehearsals not counted).</summary>
    public int WarmAll()
    {
        int methods = Compile(_assemblies, static _ => true)
            + Compile(FirstCallOptimised, static m => (m.MethodImplementationFlags & MethodImplAttributes.AggressiveOptimization) != 0);
        foreach (Action rehearsal in Rehearsals)
        {
            if (_stopped) break;
            rehearsal();
        }
        return methods;
    }

    private int Compile(IEnumerable<Assembly> assemblies, Func<MethodBase, bool> wanted)
    {
        int methods = 0;
        foreach (Assembly assembly in assemblies)
        {
            foreach (Type type in TypesOf(assembly))
            {
                if (_stopped) return methods;
                if (type.ContainsGenericParameters) continue;
                foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || !wanted(method) || method.GetMethodBody() == null) continue;
                    if (Warm(method)) methods++;
                }
            }
        }
        return methods;
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // A type whose dependency is missing is never used either; the others are warmed.
            return e.Types.OfType<Type>();
        }
    }

    private static bool Warm(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException)
        {
            // A method the runtime will not compile ahead (one it builds at run time, say) is
            // compiled at its first call as before.
            return false;
        }
    }
}
