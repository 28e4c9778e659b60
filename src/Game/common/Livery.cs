using BusRoute.Engine.Rendering;

namespace BusRoute.Game.Common;

/// <summary>One bus livery of the shop: its name, price, colours and the stats its picture shows (1 to 5).</summary>
public sealed record Livery(string Name, float Price, Color Body, Color Stripe, int Speed, int Brakes, int Seats);
