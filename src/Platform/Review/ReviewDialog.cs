namespace BusRoute.Platform.Review;

/// <summary>
/// The rating dialog as the desktop host draws and drives it: five stars, "send" and
/// "not now". It takes the pointer while it shows.
/// </summary>
public sealed class ReviewDialog
{
    private readonly LocalReviewService _service;

    internal ReviewDialog(LocalReviewService service) => _service = service;

    /// <summary>The stars picked so far, 0 (none) to 5.</summary>
    public int Stars { get; private set; }

    /// <summary>True when a rating can be sent (at least one star picked).</summary>
    public bool CanSend => Stars >= 1;

    /// <summary>True until the player has sent a rating or chosen "not now".</summary>
    public bool IsShowing { get; internal set; } = true;

    /// <summary>Picks <paramref name="stars"/> stars (kept within 0 to 5).</summary>
    public void SetStars(int stars)
    {
        if (IsShowing) Stars = Math.Clamp(stars, 0, 5);
    }

    /// <summary>Sends the rating and closes the dialog; false (and nothing happens) while no star is picked.</summary>
    public bool Send()
    {
        if (!IsShowing || !CanSend) return false;
        _service.CloseDialog(this, new ReviewChoice(true, Stars, DateTime.UtcNow));
        return true;
    }

    /// <summary>Closes the dialog without a rating.</summary>
    public void NotNow()
    {
        if (IsShowing) _service.CloseDialog(this, new ReviewChoice(false, 0, DateTime.UtcNow));
    }
}
