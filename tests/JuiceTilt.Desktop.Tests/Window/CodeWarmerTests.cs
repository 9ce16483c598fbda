using System.Runtime.CompilerServices;
using JuiceTilt.Desktop.Window;

namespace JuiceTilt.Desktop.Tests.Window;

/// <summary>
/// The ahead-of-time compiling of the game's code: every kind of member the game's assemblies hold
/// is passed over or compiled, never thrown on; of an assembly not compiled whole only the methods
/// marked to compile fully optimised are; rehearsals run once, and not after a stop.
/// </summary>
public sealed class CodeWarmerTests
{
    [Fact]
    public void Generic_abstract_and_interface_members_are_passed_over_and_the_rest_compiled()
    {
        // This assembly holds generic classes and methods (xunit's theories), abstract members, interfaces and lambdas.
        int methods = new CodeWarmer(typeof(CodeWarmerTests).Assembly, typeof(CodeWarmer).Assembly).WarmAll();
        Assert.True(methods > 100, $"only {methods} methods compiled");
    }

    [Fact]
    public void Of_an_assembly_not_compiled_whole_only_the_methods_marked_fully_optimised_are_compiled()
    {
        int rehearsed = 0;
        var warmer = new CodeWarmer
        {
            FirstCallOptimised = [typeof(CodeWarmerTests).Assembly],
            Rehearsals = [() => rehearsed++, PhysicsRehearsal.Run],
        };
        int marked = warmer.WarmAll();
        int whole = new CodeWarmer(typeof(CodeWarmerTests).Assembly).WarmAll();
        Assert.InRange(marked, 1, whole / 10);
        Assert.Equal(1, rehearsed);
    }

    /// <summary>The marked method the test above finds in this assembly; never called.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int MarkedFullyOptimised(int x) => x * 3;

    [Fact]
    public void A_stopped_warm_up_compiles_nothing_more()
    {
        int rehearsed = 0;
        var warmer = new CodeWarmer(typeof(CodeWarmer).Assembly) { FirstCallOptimised = [typeof(CodeWarmer).Assembly], Rehearsals = [() => rehearsed++] };
        warmer.Stop();
        Assert.Equal(0, warmer.WarmAll());
        Assert.Equal(0, rehearsed);
        Assert.Null(warmer.TakeReport());
    }
}
