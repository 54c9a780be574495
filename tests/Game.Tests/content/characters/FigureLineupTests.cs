/*
 * Builds the figure lineup in an empty world, steps it once, and checks that there is one skinned
 * renderer per roster entry and that the main camera sees the feet and head of each figure.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests.content.characters;

public class FigureLineupTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_lineup_camera_sees_every_figure()
    {
        var world = new World();
        world.Build(() => FigureLineup.Build(world));
        world.Step(Frame);
        Camera camera = Camera.MainFor(world)!;
        var renderers = new List<SkinnedMeshRenderer>();
        world.FindAll(renderers);

        Assert.Equal(CharacterLooks.Roster.Count, renderers.Count);
        foreach (SkinnedMeshRenderer r in renderers)
        {
            // The renderer sits directly below the figure's root, whose name is the key to the
            // look and so to its height.
            Transform figure = r.Transform.Parent!;
            float height = 0f;
            foreach (CharacterLook look in CharacterLooks.Roster)
            {
                if (look.Name == figure.SceneObject.Name) height = look.Height;
            }
            // A radius of zero tests the exact point, here in a 16:9 view.
            Assert.True(camera.IsVisible(figure.Position, 0f, 0, 16f / 9f), $"the feet of {figure.SceneObject.Name} are out of view");
            Assert.True(camera.IsVisible(figure.Position + new Vector3(0f, height, 0f), 0f, 0, 16f / 9f), $"the head of {figure.SceneObject.Name} is out of view");
        }
    }
}
