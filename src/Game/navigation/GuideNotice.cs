using Funfair.Platform.Scenes;

/// <summary>
/// Tells the player what the guide did: <see cref="found"/> when there was a place to show the
/// way to (an active <see cref="PathTarget"/>), <see cref="nothing"/> when the task at hand has
/// none, as a small notification either way.
/// </summary>
public sealed class GuideNotice : Component
{
    public string found = "";
    public string nothing = "";

    public void Show()
    {
        NotificationManager? manager = NotificationManager.Instance;
        manager?.SmallNotifNormal(World.FindFirst<PathTarget>() is null ? nothing : found);
    }
}
