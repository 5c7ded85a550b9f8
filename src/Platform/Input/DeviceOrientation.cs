namespace WordSplash.Platform;

/// <summary>How the device is held; also used for the screen's orientation.</summary>
public enum DeviceOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    FaceUp,
    FaceDown,
}
