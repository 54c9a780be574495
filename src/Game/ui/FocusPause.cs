using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

/// <summary>
/// Pauses the mission, as the pause button does, when the window loses the focus: a player who
/// switches away comes back to the pause panel instead of a lost run. It pauses once per loss and
/// never resumes by itself; in the menus (where there is no mission) nothing needs it.
/// </summary>
public sealed class FocusPause : Component
{
    public PauseMenu? pauseMenu;

    private bool _hadFocus = true;

    protected override void Update()
    {
        if (!World.HasServices) return;
        IApplication application = World.Services.Application;
        bool focused = application.HasFocus;
        if (_hadFocus && !focused && application.PausesOnFocusLoss && GameManager.Instance is { pause: false, gameover: false }) pauseMenu?.Toggle();
        _hadFocus = focused;
    }
}
