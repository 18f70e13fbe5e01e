namespace _project.Tools.Cameras;

/// <summary>A camera's role and the base camera it stacks onto (NONE draws on its own).</summary>
public sealed record CameraModel(ECameraId CameraId, ECameraId StackToCamera = ECameraId.NONE);
