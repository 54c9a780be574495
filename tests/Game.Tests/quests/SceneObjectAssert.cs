/*
 * Asserts that an object is active in the hierarchy, naming it otherwise.
 */
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests.quests;

internal static class SceneObjectAssert
{
    public static void Shown(SceneObject o) => Assert.True(o.ActiveInHierarchy, $"\"{o.Name}\" is not shown.");
}
