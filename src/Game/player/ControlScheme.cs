using Funfair.Platform.Scenes;

/// <summary>
/// Which controls drive the player's figure, kept in the preferences: the third-person controller
/// that walks relative to the camera (modern, the default), or the classic keyboard controls of
/// <see cref="charactermove"/> under a camera pivot the figure carries.
/// </summary>
public static class ControlScheme
{
    public const string PreferenceKey = "Controls";
    public const int Modern = 0;
    public const int Classic = 1;

    public static bool IsClassic(World world) => world.HasServices && world.Services.Preferences.GetInt(PreferenceKey, Modern) == Classic;
}
