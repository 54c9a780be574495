/*
 * Checks GameSettings, which passes the frame phases on to the IUpdateOptimizer components below
 * it and switches the sound, along with EconomyData, which shows the currencies through that
 * dispatch. Build assembles a small canvas with these parts, and the tests then run frames and
 * compare the recorded calls, button picture, listener volume and texts. The order in which Build
 * creates the objects is part of the test, because the dispatch list follows it.
 */
using Funfair.Platform.Audio;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.core;

public class GameSettingsTests
{
    /// <summary>
    /// Notes the name of each phase as it is called, so a test can check both the order and the
    /// number of calls.
    /// </summary>
    private sealed class Recorder : Component, IUpdateOptimizer
    {
        public readonly List<string> calls = new();
        public void InitAwake() => calls.Add("InitAwake");
        public void InitStart() => calls.Add("InitStart");
        public void Tick() => calls.Add("Tick");
        public void FixedTick() => calls.Add("FixedTick");
        public void LateTick() => calls.Add("LateTick");
    }

    private sealed class Fixture
    {
        public GameSettings settings = null!;
        public UIButton button = null!;
        public EconomyData economy = null!;
        public Recorder active = null!;
        public Recorder inactive = null!;
        public readonly Sprite on = Sprite.FromIcon(GameIcons.SpeakerOn);
        public readonly Sprite off = Sprite.FromIcon(GameIcons.SpeakerOff);
    }

    /// <summary>
    /// Economy comes before Active under the root, which gives the expected dispatch order.
    /// GameSettings is added last, once its children exist and the second recorder is switched off,
    /// so that recorder is left out of the list. The sound button and its two pictures are assigned
    /// before the first frame uses them.
    /// </summary>
    private static Fixture Build(TestGame game)
    {
        var f = new Fixture();
        game.World.Build(() =>
        {
            game.World.CreateObject("DataHandler").AddComponent<DataHandler>();
            Canvas canvas = UIFactory.CreateCanvas(game.World, "Canvas");
            SceneObject root = game.World.CreateObject("GameSettings", canvas.Transform);
            f.button = UIFactory.CreateButton(root.Transform, "Sound", "", new(0.5f, 0.5f), default, new(100, 100), Funfair.Platform.Rendering.Color.White, Funfair.Platform.Rendering.Color.Black);
            f.economy = game.World.CreateObject("Economy", root.Transform).AddComponent<EconomyData>();
            f.economy.cashText = UIFactory.CreateText(root.Transform, "Cash", "", 30, Funfair.Platform.Rendering.Color.White);
            f.economy.brickText = UIFactory.CreateText(root.Transform, "Bricks", "", 30, Funfair.Platform.Rendering.Color.White);
            f.active = game.World.CreateObject("Active", root.Transform).AddComponent<Recorder>();
            SceneObject off = game.World.CreateObject("Inactive", root.Transform);
            f.inactive = off.AddComponent<Recorder>();
            off.SetActive(false);
            f.settings = root.AddComponent<GameSettings>();
            f.settings.soundBtn = f.button;
            f.settings.soundOn = f.on;
            f.settings.soundOff = f.off;
        });
        return f;
    }

    [Fact]
    public void The_dispatch_list_is_fixed_at_creation_and_called_in_order()
    {
        using var game = new TestGame();
        Fixture f = Build(game);
        // Read before any frame has run, so the list must already be complete when Build returns.
        Assert.Equal(new IUpdateOptimizer[] { f.economy, f.active }, f.settings.updateOptimizers);
        game.Frames(3);
        // The two recorders swap states after the list was made. The newly active one must still
        // get no calls, while the deactivated one goes on being called.
        f.inactive.SceneObject.SetActive(true);
        f.active.SceneObject.SetActive(false);
        game.Frames(1);
        Assert.Empty(f.inactive.calls);
        // FixedTick is filtered out because the number of fixed steps in a frame is not what is
        // being checked.
        Assert.Equal(new[] { "InitAwake", "InitStart", "Tick" }, f.active.calls.Where(c => c != "FixedTick").Take(3));
        // Three frames while active and one while inactive make four late calls.
        Assert.Equal(4, f.active.calls.Count(c => c == "LateTick"));
    }

    [Fact]
    public void A_scene_starts_muted_with_the_off_picture_when_the_save_says_so()
    {
        using var game = new TestGame();
        // A handler is needed first to write a muted save. Build then asks for another, but the
        // one already there stays, with the setting it holds.
        game.World.Build(() => game.World.CreateObject("DataHandler").AddComponent<DataHandler>());
        DataHandler.Instance!.data.gameSound = false;
        DataHandler.Instance!.Save();
        Fixture f = Build(game);
        game.Frames(1);
        Assert.Equal(0f, AudioListener.For(game.World).Volume);
        Assert.Same(f.off, f.button.TargetImage!.Sprite);
    }

    [Fact]
    public void Pressing_the_sound_button_twice_returns_to_the_start_and_saves_each_time()
    {
        using var game = new TestGame();
        Fixture f = Build(game);
        game.Frames(1);
        // Sound starts on, so the first press must save false with volume 0, and the second must
        // bring back true, volume 1 and the "on" picture.
        f.settings.ChangeSound();
        Assert.False(SaveLoadManager.LoadData()!.gameSound);
        Assert.Equal(0f, AudioListener.For(game.World).Volume);
        f.settings.ChangeSound();
        Assert.True(SaveLoadManager.LoadData()!.gameSound);
        Assert.Equal(1f, AudioListener.For(game.World).Volume);
        Assert.Same(f.on, f.settings.targetSprite);
    }

    [Fact]
    public void A_currency_change_shows_in_the_same_frames_late_phase()
    {
        using var game = new TestGame();
        Fixture f = Build(game);
        game.Frames(1);
        Assert.Equal("0", f.economy.cashText!.Text);
        // Both counters change between frames, and a single further frame must bring the new
        // amounts to the texts.
        DataHandler.Instance!.IncreamentData("balance", 250);
        DataHandler.Instance!.IncreamentData("brick", 7);
        game.Frames(1);
        Assert.Equal("250", f.economy.cashText.Text);
        Assert.Equal("7", f.economy.brickText!.Text);
    }
}
