/*
 * Exercises the park's on-screen display: figures, ride button, instruction card, touch controls,
 * offline notice, mission card and platform hooks. Each test opens its own ParkFixture, calls a
 * method of the canvas or changes the state it watches, then advances the game and checks the UI.
 * Much of this runs on timers, so checks often come in pairs, just before and just after a moment.
 * The fixture's opening frame counts towards times measured from the start.
 */
using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.ui;

public class PlayerCanvasTests
{
    /// <summary>
    /// One shared sprite, so a test can check that the card shows this very object and not just one
    /// like it.
    /// </summary>
    private static readonly Sprite Ticket = Sprite.FromIcon(GameIcons.Ticket);

    [Fact]
    public void The_figures_show_score_target_and_cash_first_after_half_a_second_then_every_half_second()
    {
        // The balance is set before the park loads and the score after it, so the score text still
        // reads "0" until the first refresh.
        using var park = new ParkFixture(level: 3, prepare: data => data.playerData.playerDataDic["balance"] = 125);
        PlayerRuntimeData.Instance.playerScore = 7;
        park.Game.Seconds(0.45);
        // With the fixture's own frame about 0.47 s have passed, just short of the refresh at 0.5
        // s. The next 0.1 s takes the time to about 0.57 s.
        Assert.Equal("0", park.Hud.scoreText!.Text);

        park.Game.Seconds(0.1);
        Assert.Equal("7", park.Hud.scoreText.Text);
        Assert.Equal(RuntimeResources.Instance!.levels[3].targetScore.ToString(), park.Hud.targetScore!.Text);
        Assert.Equal("125", park.Hud.cashText!.Text);

        PlayerRuntimeData.Instance.playerScore = 31;
        park.Game.Seconds(0.4);
        // About 0.97 s in, with the next refresh due at 1 s, so the old score must still show.
        // Another 0.15 s carries the time past it.
        Assert.Equal("7", park.Hud.scoreText.Text);
        park.Game.Seconds(0.15);
        Assert.Equal("31", park.Hud.scoreText.Text);
    }

    [Fact]
    public void The_ride_button_shows_within_half_a_second_of_a_ride_becoming_current_and_hides_as_soon_after_it_goes()
    {
        using var park = new ParkFixture();
        RideHandler handler = RideHandler.Instance!;
        Ride ride = null!;
        park.World.Build(() =>
        {
            // The ride sits on an inactive object, since the test only needs a reference to make
            // current and not a working attraction.
            SceneObject attraction = park.World.CreateObject("Test ride");
            attraction.SetActive(false);
            ride = attraction.AddComponent<Ride>();
        });
        SceneObject button = park.Hud.interactionBtn!;
        park.Game.Seconds(0.6);
        Assert.False(button.ActiveSelf);

        handler.currentRide = ride;
        // Half a second is a full checking interval, so the change must be noticed wherever in the
        // interval it was made.
        park.Game.Seconds(0.5);
        Assert.True(button.ActiveInHierarchy);
        Assert.True(UIQuery.FindClickTarget(park.World, "Board the ride").CanClick);

        handler.currentRide = null;
        park.Game.Seconds(0.5);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void The_ride_button_works_the_touch_layers_fire_button()
    {
        using var park = new ParkFixture();
        // Switched on by hand, as no ride is current. The press follows within a few frames,
        // before the half-second check could hide the button again.
        park.Hud.interactionBtn!.SetActive(true);
        park.Game.Frames(1);
        // The pointer rests on the button for a frame before the press, so the press begins on a
        // target already under it.
        park.World.Input.SetPointerPosition(UIQuery.FindClickTarget(park.World, GameplayHud.RideButtonName).Centre);
        park.Game.Frames(1);
        park.World.Input.SetPointerButton(0, true);
        park.Game.Frames(2);
        Assert.True(TouchInput.For(park.World).GetButton(TouchInput.Fire1));
        park.World.Input.SetPointerButton(0, false);
    }

    [Fact]
    public void The_instruction_card_starts_hidden_above_the_screen_and_slides_to_0_in_a_quarter_second_unsnapped()
    {
        using var park = new ParkFixture();
        UIRect panel = park.Hud.InstructionPanel!.GetComponent<UIRect>()!;
        park.Game.Seconds(0.3);
        // 0.3 s is longer than the quarter-second slide, so a card that opened by itself would
        // have reached 0 by now.
        Assert.Equal(PlayerCanvas.PanelHiddenY, panel.AnchoredPosition.Y);
        Assert.False(UIQuery.FindClickTarget(park.World, GameplayHud.CloseButtonName).CanClick);

        park.Hud.ShowInstructionPanel("Hello <color=yellow>there</color>");
        Assert.Equal("Hello <color=yellow>there</color>", park.Hud.instructionText!.Text);
        UIGroup group = park.Hud.InstructionPanel.GetComponent<UIGroup>()!;
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts));
        // Seven frames are about 0.12 s, near the middle of the 0.25 s slide, so the card must lie
        // strictly between its two ends. Nine more make 16 frames, about 0.27 s, which is past the
        // end.
        park.Game.Frames(7);
        float y = panel.AnchoredPosition.Y;
        Assert.InRange(y, 1f, PlayerCanvas.PanelHiddenY - 1f);
        // A fractional position shows that this slide is not rounded to whole units, unlike that
        // of the touch controls.
        Assert.NotEqual(MathF.Round(y), y);
        park.Game.Frames(9);
        Assert.Equal(0f, panel.AnchoredPosition.Y);

        park.Hud.HideInstructionPanel();
        // Hiding turns off input at once but leaves alpha at 1: the card leaves by sliding and
        // does not fade.
        Assert.Equal((1f, false, false), (group.Alpha, group.Interactable, group.BlocksRaycasts));
        park.Game.Seconds(0.3);
        Assert.Equal(PlayerCanvas.PanelHiddenY, panel.AnchoredPosition.Y);
    }

    [Fact]
    public void A_text_only_message_after_one_with_a_picture_turns_the_picture_transparent()
    {
        using var park = new ParkFixture();
        Assert.Equal("Picture", park.Picture.Name);

        park.Hud.ShowInstructionPanel("With a ticket", Ticket);
        Assert.Equal(Color.White, park.Picture.Color);
        Assert.Same(Ticket, park.Picture.Sprite);

        park.Hud.ShowInstructionPanel("Words alone");
        // A message without a sprite hides the picture through its colour, which is why one with a
        // sprite has to set white, as checked above.
        Assert.Equal(0f, park.Picture.Color.A);
    }

    [Fact]
    public void Showing_the_card_plays_its_tween_animation()
    {
        using var park = new ParkFixture();
        var pop = park.Hud.InstructionPanel!.GetComponentInChildren<Funfair.Platform.Tweening.TweenAnimation>(includeInactive: true)!;
        Assert.False(pop.IsPlaying);
        park.Hud.ShowInstructionPanel("Pop");
        park.Game.Frames(1);
        Assert.True(pop.IsPlaying);
    }

    [Fact]
    public void The_close_button_ignores_taps_for_two_seconds_and_then_closes_the_card()
    {
        using var park = new ParkFixture();
        park.Hud.ShowInstructionPanel("Read me first");
        UIRect panel = park.Hud.InstructionPanel!.GetComponent<UIRect>()!;
        UIButton close = park.Object(GameplayHud.CloseButtonName).GetComponent<UIButton>()!;
        park.Game.Seconds(1.5);
        // By 1.5 s the slide is long over, so the refusal comes from the two-second lock and not
        // from the card being off screen.
        Assert.False(close.Interactable);
        Assert.False(UIQuery.FindClickTarget(park.World, GameplayHud.CloseButtonName).CanClick);

        // Brings the total to 2.05 s, just past the lock.
        park.Game.Seconds(0.55);
        Assert.True(close.Interactable);
        park.Game.Click(GameplayHud.CloseButtonName);
        park.Game.Seconds(0.3);
        Assert.Equal(PlayerCanvas.PanelHiddenY, panel.AnchoredPosition.Y);
    }

    [Fact]
    public void A_second_message_within_two_seconds_is_unlocked_by_the_first_messages_timer()
    {
        using var park = new ParkFixture();
        UIButton close = park.Object(GameplayHud.CloseButtonName).GetComponent<UIButton>()!;
        park.Hud.ShowInstructionPanel("First");
        park.Game.Seconds(1);
        park.Hud.ShowInstructionPanel("Second");
        Assert.Equal("Second", park.Hud.instructionText!.Text);
        // This is 2.05 s after the first message but only 1.05 s after the second, so the button
        // is free only if the first message's timer still counts.
        park.Game.Seconds(1.05);
        Assert.True(close.Interactable);
    }

    [Fact]
    public void Hiding_the_controls_takes_them_away_half_a_second_later_and_slides_them_a_screen_and_a_half_left_snapped()
    {
        using var park = new ParkFixture();
        UIGroup overlay = park.Hud.TpsUI!;
        park.Hud.HideTPSUI();
        park.Game.Seconds(0.45);
        Assert.True(overlay.SceneObject.ActiveSelf);
        park.Game.Seconds(0.1);
        Assert.False(overlay.SceneObject.ActiveSelf);
        // About 1.05 s after the call the slide is still under way: x is a whole number strictly
        // between 0 and -2880, which is one and a half times a width of 1920. By 1.65 s it has
        // arrived.
        park.Game.Seconds(0.5);
        float x = park.Hud.TpsUIRect!.AnchoredPosition.X;
        Assert.Equal(MathF.Round(x), x);
        Assert.InRange(x, -2879f, -1f);
        park.Game.Seconds(0.6);
        Assert.Equal(-park.World.Screen.Width * 1.5f, park.Hud.TpsUIRect.AnchoredPosition.X);
    }

    [Fact]
    public void Showing_the_controls_soon_after_hiding_them_ends_with_them_shown_the_hide_running_first()
    {
        using var park = new ParkFixture();
        UIGroup overlay = park.Hud.TpsUI!;
        park.Hud.HideTPSUI();
        park.Game.Seconds(0.2);
        park.Hud.ShowTPSUI();
        park.Game.Seconds(0.35);
        // At 0.55 s the hide's half second has run out but the show's, due at 0.7 s, has not, so
        // the controls are briefly gone. At 0.75 s both have run and the later call wins.
        Assert.False(overlay.SceneObject.ActiveSelf);
        park.Game.Seconds(0.2);
        Assert.True(overlay.SceneObject.ActiveSelf);
        park.Game.Seconds(1.1);
        Assert.Equal(Vector2.Zero, park.Hud.TpsUIRect!.AnchoredPosition);
    }

    [Fact]
    public void Offline_the_notice_shows_and_the_game_crawls_and_online_again_it_goes_and_the_game_runs()
    {
        using var park = new ParkFixture();
        SceneObject notice = park.Hud.internetPanel!;
        park.Game.Seconds(1.1);
        Assert.False(notice.ActiveSelf);

        park.Game.Services.Network.Override = NetworkOverride.Offline;
        park.Game.Seconds(1);
        Assert.True(notice.ActiveSelf);
        Assert.Equal(0.05f, park.World.Clock.EffectiveTimeScale, 4);
        // The fixed step shrinks with the time scale, 0.02 s times 0.05 being 0.001 s, so the
        // number of fixed steps in a real second stays the same.
        Assert.Equal(0.001f, park.World.Clock.FixedDeltaTime, 5);

        park.Game.Services.Network.Override = NetworkOverride.Online;
        // The wait is stretched twentyfold because game time still crawls: 21 s at a scale of 0.05
        // make 1.05 s of game time, enough for the return of the network to be noticed.
        park.Game.Seconds(20 * 1.05);
        Assert.False(notice.ActiveSelf);
        Assert.Equal(1f, park.World.Clock.EffectiveTimeScale);
        Assert.Equal(0.02f, park.World.Clock.FixedDeltaTime, 5);
    }

    [Fact]
    public void The_mission_card_shows_only_while_the_mission_line_has_text()
    {
        using var park = new ParkFixture();
        UIGroup card = park.Object("MissionCard").GetComponent<UIGroup>()!;
        park.Game.Frames(1);
        // The fixture's default level has no quest, so the mission line is empty and the card is
        // hidden through its alpha.
        Assert.Equal(0f, card.Alpha);
        park.Hud.missionText!.Text = "Collect tickets <size=30><color=red>2/5</color></size>";
        park.Game.Frames(1);
        Assert.Equal(1f, card.Alpha);
        Assert.Equal("Collect tickets 2/5", park.Hud.missionText.PlainText);
    }

    /// <summary>
    /// Each row pairs a hook with the trace it should leave; the part before the colon picks the
    /// service to look in.
    /// </summary>
    [Theory]
    [InlineData(nameof(PlayerCanvas.MoreGames), "web:MoreGames")]
    [InlineData(nameof(PlayerCanvas.RateUs), "web:RateGame")]
    [InlineData(nameof(PlayerCanvas.Privacy), "web:PrivacyPolicy")]
    [InlineData(nameof(PlayerCanvas.QuitGame), "quit")]
    [InlineData(nameof(PlayerCanvas.ShowAd), "ad:Interstitial")]
    [InlineData(nameof(PlayerCanvas.ShowRewardVideo), "ad:RewardedVideo")]
    [InlineData(nameof(PlayerCanvas.GoogleAnalytics2), "analytics:Hud button")]
    public void The_platform_hooks_reach_the_local_services(string hook, string expected)
    {
        using var park = new ParkFixture();
        PlayerCanvas hud = park.Hud;
        // The last arm takes any other name, which with these rows is only GoogleAnalytics2, the
        // one hook here that is given an argument.
        Action call = hook switch
        {
            nameof(PlayerCanvas.MoreGames) => hud.MoreGames,
            nameof(PlayerCanvas.RateUs) => hud.RateUs,
            nameof(PlayerCanvas.Privacy) => hud.Privacy,
            nameof(PlayerCanvas.QuitGame) => hud.QuitGame,
            nameof(PlayerCanvas.ShowAd) => hud.ShowAd,
            nameof(PlayerCanvas.ShowRewardVideo) => hud.ShowRewardVideo,
            _ => () => hud.GoogleAnalytics2("Hud button"),
        };
        GameServices services = park.Game.Services;
        call();
        // The newest call is rebuilt in the form used by the rows, so a wrong page or kind of ad
        // shows up in the failure message. Quitting is read from a flag, and without a request it
        // gives an empty string that matches no row.
        string seen = expected.Split(':')[0] switch
        {
            "web" => "web:" + services.WebPages.Calls[^1].Page,
            "quit" => services.Application.QuitRequested ? "quit" : "",
            "ad" => "ad:" + services.Advertising.Calls[^1],
            _ => "analytics:" + services.Analytics.Calls[^1],
        };
        Assert.Equal(expected, seen);
    }
}
