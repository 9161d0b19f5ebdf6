namespace Fizzmoth.Tools.Sounds;

/// <summary>Plays a note that is held for some seconds. The sound may ring on for longer.</summary>
delegate Signal Instrument(double hertz, double seconds);
