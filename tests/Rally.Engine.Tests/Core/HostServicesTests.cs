
/*
 * Checks that a host's services are held per host and per type: Get makes a missing one and
 * returns the same instance afterwards, while Find never makes one.
 */
namespace Rally.Engine.Tests.Core;

public class HostServicesTests
{
    private sealed class Counter { public int Value; }

    [Fact]
    public void Each_host_keeps_its_own_services()
    {
        using var first = new EngineHost();
        using var second = new EngineHost();

        first.Services.Get<Counter>().Value = 7;

        Assert.Equal(7, first.Services.Get<Counter>().Value);
        // The second host makes its own Counter here, still at 0.
        Assert.Equal(0, second.Services.Get<Counter>().Value);
        Assert.Same(first.Services.Get<Counter>(), first.Services.Get<Counter>());
    }

    [Fact]
    public void Find_returns_only_what_was_set_or_made()
    {
        using var host = new EngineHost();
        Assert.Null(host.Services.Find<Counter>());

        var counter = new Counter();
        host.Services.Set(counter);
        Assert.Same(counter, host.Services.Find<Counter>());

        // Setting null removes the service, so Find answers null again.
        host.Services.Set<Counter>(null);
        Assert.Null(host.Services.Find<Counter>());
    }
}
