namespace Funfair.Platform.UI;

/// <summary>The pictures the interface draws in code, so the game needs no image files for them.</summary>
public enum IconKind
{
    None,
    Circle,
    Ring,
    Star,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    Lock,
    Coin,
    Brick,
    SpeakerOn,
    SpeakerOff,
    Pause,
    Play,
    Gear,
    Heart,
    Check,
    Cross,
    Ticket,
    MapPin,
    Hand,
}
