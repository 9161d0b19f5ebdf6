namespace Fizzmoth.Game.Play;

/// <summary>One way of aiming: what a touch on an aiming area does, from the press to the shot.</summary>
interface IAimStyle
{
    /// <summary>Whether this way of aiming lets a shot follow now.</summary>
    bool AllowsShot { get; }

    /// <summary>Puts the line where this way of aiming keeps it between touches: after the choice, the start or a reload.</summary>
    void Settle();

    /// <summary>A finger came down on an aiming area.</summary>
    void Pressed(Vector2 point);

    /// <summary>The finger moved within the area it came down on.</summary>
    void AimAt(Vector2 point);

    /// <summary>The finger moved off the area it came down on.</summary>
    void Strayed();

    /// <summary>The finger is up, or will not be heard from again.</summary>
    void Lifted();

    /// <summary>The finger was lifted while the game would take a shot.</summary>
    void Released(Vector2 point);

    /// <summary>The touch ended without a shot.</summary>
    void GaveUp();
}
