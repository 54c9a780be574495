/*
 * Checks that a ButtonKey presses its button from the keyboard only while nothing drawn above that
 * button would catch a pointer. One scene holds the button and, on a second canvas, an image that
 * covers it; the same key is sent once with the image shown and once with it hidden, and the click
 * counter tells the two apart.
 */
using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.ui;

public class ButtonKeyTests
{
    [Fact]
    public void A_key_clicks_its_button_only_where_a_pointer_could_press_it()
    {
        using var game = new TestGame();
        int clicks = 0;
        UIImage cover = null!;
        game.World.Build(() =>
        {
            Canvas canvas = UIFactory.CreateCanvas(game.World, "Canvas");
            UIButton next = UIFactory.CreateButton(canvas.Transform, "Next", "Next", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f), Color.White, Color.Black);
            next.OnClick.Add(() => clicks++);
            next.SceneObject.AddComponent<ButtonKey>().button = next;
            Canvas panel = UIFactory.CreateCanvas(game.World, "Panel", 20);
            cover = UIFactory.CreateImage(panel.Transform, "Veil", new Vector2(0.5f), Vector2.Zero, new Vector2(1920f, 1080f), new Color(0f, 0f, 0f, 0.5f));
        });
        game.Frames(1);

        Press(game, Key.Enter);
        Assert.Equal(0, clicks);

        cover.SceneObject.SetActive(false);
        Press(game, Key.Enter);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so a second call with the same key counts
    /// as a fresh press and not as one long hold.
    /// </summary>
    private static void Press(TestGame game, Key key)
    {
        game.World.Input.SetKey(key, true);
        game.Frames(1);
        game.World.Input.SetKey(key, false);
        game.Frames(1);
    }
}
