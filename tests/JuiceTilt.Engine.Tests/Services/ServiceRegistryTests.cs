/*
 * Walks one runtime's registry through a missing service, adding, replacing, lookup and disposal.
 * Each Clock given the shared list adds its number there when disposed, so the list shows which
 * ones went and in what order.
 */
namespace JuiceTilt.Engine.Tests;

public class ServiceRegistryTests
{
    private interface IClock
    {
        int Now { get; }
    }

    private sealed class Clock(int now, List<int>? disposed = null) : IClock, IDisposable
    {
        public int Now => now;
        public void Dispose() => disposed?.Add(now);
    }

    [Fact]
    public void Services_are_found_by_type_replaced_on_purpose_and_disposed_last_first_with_the_run()
    {
        var disposed = new List<int>();
        var t = new TestRuntime();
        ServiceRegistry services = t.Runtime.Services;
        Assert.False(services.TryGet(out IClock? _));
        var missing = Assert.Throws<InvalidOperationException>(() => services.Get<IClock>());
        Assert.Contains("IClock", missing.Message, StringComparison.Ordinal);

        services.Add<IClock>(new Clock(1, disposed));
        // The refused second Add leaves Clock 1 registered.
        Assert.Throws<InvalidOperationException>(() => services.Add<IClock>(new Clock(2)));
        Assert.Equal(1, services.Get<IClock>().Now);
        services.Replace<IClock>(new Clock(3, disposed));
        services.Add(new Clock(4, disposed));
        Assert.Equal(3, services.Get<IClock>().Now);
        Assert.Equal(4, services.Get<Clock>().Now);

        t.Dispose();
        // Clock 4 was added last and goes first. Clock 1 is absent, because Replace does not hand
        // the old service over for disposal.
        Assert.Equal([4, 3], disposed);
        Assert.False(services.TryGet(out IClock? _));
    }
}
