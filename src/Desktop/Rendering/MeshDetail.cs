namespace BusRoute.Desktop.Rendering;

/// <summary>How finely a round primitive is built; far or small shapes are drawn coarser.</summary>
public enum MeshDetail
{
    /// <summary>For shapes that cover much of the view.</summary>
    High,

    /// <summary>For shapes of a moderate size on the screen.</summary>
    Medium,

    /// <summary>For shapes only a few pixels across.</summary>
    Low,
}
