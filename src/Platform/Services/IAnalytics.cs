namespace Funfair.Platform.Services;

/// <summary>The analytics service: screen events named by plain text such as "LevelComplete3".</summary>
public interface IAnalytics
{
    void ScreenEvent(string text);
}
