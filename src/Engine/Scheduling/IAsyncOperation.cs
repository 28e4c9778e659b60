namespace BusRoute.Engine.Scheduling;

/// <summary>Something that finishes later: a scene load, a service request.</summary>
public interface IAsyncOperation
{
    /// <summary>True once the operation has finished, well or not.</summary>
    bool IsDone { get; }
}
