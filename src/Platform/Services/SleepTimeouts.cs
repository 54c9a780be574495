namespace Funfair.Platform.Services;

/// <summary>Special values of <see cref="IApplication.SleepTimeout"/>; other values are seconds.</summary>
public static class SleepTimeouts
{
    /// <summary>The screen never dims or sleeps while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>The system's own setting (the value at start).</summary>
    public const int SystemSetting = -2;
}
