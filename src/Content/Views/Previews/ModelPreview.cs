using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>Builds the image that shows a 3D model on a screen.</summary>
public static class ModelPreview
{
    /// <summary>
    /// A picture of <paramref name="subject"/>, seen from <paramref name="cameraOffset"/> (relative to
    /// the subject's origin), over a transparent background. The subject should stand on a layer of
    /// its own that the game's cameras leave out.
    /// </summary>
    public static Piece Model(Transform subject, Vector3 cameraOffset, float fieldOfView = 30f) =>
        new Piece(
            "model",
            rect =>
                rect.Owner.Add(
                    new PreviewImage
                    {
                        Subject = subject,
                        CameraOffset = cameraOffset,
                        FieldOfView = fieldOfView,
                        RaycastTarget = false,
                    }
                )
        );
}
