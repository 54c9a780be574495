using Funfair.Platform.Input;

namespace Funfair.Platform.Hosting;

/// <summary>
/// Something that plays input into the game besides the device: a bot at the controls. It writes
/// the raw input after the backend has polled the device, the way an input script does.
/// </summary>
public interface IInputSource
{
    /// <param name="now">Real seconds since the run began.</param>
    void Apply(InputState input, double now);
}
