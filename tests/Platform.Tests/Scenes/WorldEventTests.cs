/*
 * Checks that WorldEvent keeps separate handlers per World: Add and Remove act on the current
 * world, while Of reads the world it is given.
 */
using Funfair.Platform.Scenes;

namespace Funfair.Platform.Tests.Scenes;

public class WorldEventTests
{
    private sealed class Owner;

    [Fact]
    public void Subscribers_hear_only_their_own_worlds_raise_in_the_order_they_subscribed()
    {
        var heard = new List<string>();
        var first = new World();
        WorldEvent<Owner, Action>.Add(() => heard.Add("first a"));
        WorldEvent<Owner, Action>.Add(() => heard.Add("first b"));
        // Constructing a world also makes it current, so the handler added next belongs to this
        // one.
        var second = new World();
        Action secondHandler = () => heard.Add("second");
        WorldEvent<Owner, Action>.Add(secondHandler);

        WorldEvent<Owner, Action>.Of(first)?.Invoke();
        Assert.Equal(["first a", "first b"], heard);

        heard.Clear();
        second.MakeCurrent();
        WorldEvent<Owner, Action>.Remove(secondHandler);
        WorldEvent<Owner, Action>.Of(second)?.Invoke();
        Assert.Empty(heard);
        // A world without subscribers gives null, hence the ?. before Invoke.
        Assert.Null(WorldEvent<Owner, Action>.Of(new World()));
    }
}
