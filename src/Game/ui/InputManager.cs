using Funfair.Platform.Scenes;

/// <summary>A scene singleton that holds the name of the current input; nothing in the game reads it.</summary>
public sealed class InputManager : Component
{
    public string currentInput = "";

    public static InputManager? Instance => SceneSingleton.Get<InputManager>("No InputManager in the scene");
}
