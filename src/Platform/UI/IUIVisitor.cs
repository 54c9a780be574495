using Funfair.Platform.Scenes;

namespace Funfair.Platform.UI;

/// <summary>What a layout walk calls for each active object of a canvas, in drawing order.</summary>
public interface IUIVisitor
{
    /// <summary>Returns whether to go on into the object's children.</summary>
    bool Visit(SceneObject obj, in UINode node);
}
