namespace BusRoute.Platform.Ads;

/// <summary>Why an ad could not be loaded or shown.</summary>
/// <param name="Description">Text for people; may be missing.</param>
/// <param name="Code">One of <see cref="AdErrorCodes"/> for the house network; any value from other networks.</param>
public sealed record AdError(string? Description, int Code);
