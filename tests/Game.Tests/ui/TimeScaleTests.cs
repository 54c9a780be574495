using Funfair.Platform.Services;
using Funfair.Platform.Time;

namespace Funfair.Game.Tests.ui;

/// <summary>The HUD's network check against the other writers of the time scale: it slows the game while offline and overrides nobody.</summary>
public class TimeScaleTests
{
    private static bool PausePanelUp(ParkFixture park) => park.Object("PausePanel").ActiveSelf;

    [Fact]
    public void A_pause_while_online_stays_slowed_for_ten_seconds_behind_its_panel()
    {
        using var park = new ParkFixture();
        var pause = park.World.FindFirst<PauseMenu>()!;
        pause.Toggle();
        int checks = park.Game.Services.Network.Checks;
        // Ten seconds of the slowed game: a check every game second, one every ten real seconds.
        park.Game.Seconds(10 / GameManager.PausedTimeScale);
        GameClock clock = park.World.Clock;
        Assert.Equal(GameManager.PausedTimeScale, clock.EffectiveTimeScale);
        Assert.True(PausePanelUp(park));
        Assert.True(park.Game.Services.Network.Checks - checks >= 9);
    }

    [Fact]
    public void Pausing_then_losing_and_regaining_the_connection_leaves_the_pause_and_resuming_runs_at_full_speed()
    {
        using var park = new ParkFixture();
        var pause = park.World.FindFirst<PauseMenu>()!;
        GameClock clock = park.World.Clock;
        pause.Toggle();
        park.Game.Services.Network.Override = NetworkOverride.Offline;
        park.Game.Seconds(12);
        Assert.True(park.Hud.internetPanel!.ActiveSelf);
        Assert.Equal(NetworkCheck.OfflineTimeScale, clock.EffectiveTimeScale);
        Assert.Equal(GameManager.PausedTimeScale, clock.TimeScale);
        Assert.Equal(0.001f, clock.FixedDeltaTime, 6);

        park.Game.Services.Network.Override = NetworkOverride.Online;
        // At the crawl a game second, and so the next check, is up to twenty real seconds away.
        park.Game.Seconds(21);
        Assert.False(park.Hud.internetPanel.ActiveSelf);
        Assert.Equal(GameManager.PausedTimeScale, clock.EffectiveTimeScale);
        Assert.Equal(0.02f, clock.FixedDeltaTime, 6);
        Assert.True(PausePanelUp(park));

        pause.Toggle();
        park.Game.Seconds(2);
        Assert.Equal(1f, clock.EffectiveTimeScale);
        Assert.False(PausePanelUp(park));
    }

    [Fact]
    public void Another_writers_time_scale_outlasts_the_checks_while_online()
    {
        using var park = new ParkFixture();
        park.World.Clock.TimeScale = 0.5f;
        park.Game.Seconds(5);
        Assert.Equal(0.5f, park.World.Clock.EffectiveTimeScale);
    }
}
