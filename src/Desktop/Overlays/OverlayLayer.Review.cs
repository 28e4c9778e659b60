/*
 * Ties the local review service's rating dialog to the overlay layer: one lookup decides whether a
 * dialog is showing, and drawing and presses both start from it. Both also compute the same
 * ReviewLayout, so what is pressed matches what is drawn.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Platform.Review;

namespace BusRoute.Desktop.Overlays;

public sealed partial class OverlayLayer
{
    private readonly ReviewPainter _review;

    /// <summary>
    /// Null when the service is of another type, has no dialog, or its dialog is not showing.
    /// </summary>
    private static ReviewDialog? Dialog(GameEngine engine) =>
        (ReviewServices.Of(engine) as LocalReviewService)?.Dialog is { IsShowing: true } dialog ? dialog : null;

    private static bool ReviewDialogShowing(GameEngine engine) => Dialog(engine) != null;

    private void DrawReview(GameEngine engine, int width, int height)
    {
        if (Dialog(engine) is { } dialog) _review.Draw(dialog, ReviewLayout.For(width, height));
    }

    // The dialog is modal: every press goes to it, whether or not it lands on one of its parts.
    private static bool HandleReviewPress(GameEngine engine, Vector2 pointer, int width, int height)
    {
        if (Dialog(engine) is not { } dialog) return false;
        var layout = ReviewLayout.For(width, height);
        for (int i = 0; i < ReviewLayout.StarCount; i++)
        {
            if (AdLayout.Hit(layout.Star(i), pointer))
            {
                // Star indices start at 0 but ratings at 1, so pressing index 2 sets 3 stars.
                dialog.SetStars(i + 1);
                return true;
            }
        }
        if (AdLayout.Hit(layout.Send, pointer)) dialog.Send();
        else if (AdLayout.Hit(layout.NotNow, pointer)) dialog.NotNow();
        return true;
    }
}
