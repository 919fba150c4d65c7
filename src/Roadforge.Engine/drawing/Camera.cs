namespace Roadforge.Engine;

/// <summary>An orthographic view of the field, centred on its node.</summary>
public sealed class Camera : Component
{
    public static Camera Main => World.Current.Camera;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5;

    float ScreenUnitsPerUnit => Screen.Height / 2 / Size;

    public Vector2 ScreenToWorld(Vector2 point) => Node.Position + (point - Screen.Size / 2) / ScreenUnitsPerUnit;

    public Vector2 WorldToScreen(Vector2 point) => (point - Node.Position) * ScreenUnitsPerUnit + Screen.Size / 2;

    internal Matrix3x2 Projection(Rect viewport) =>
        Matrix3x2.CreateTranslation(-Node.Position - Node.DrawnOffset)
        * Matrix3x2.CreateScale(viewport.Size.Y / 2 / Size)
        * Matrix3x2.CreateTranslation(viewport.Centre);
}

/// <summary>Shows the field through a second camera in its node's rectangle, while that camera's node is active.</summary>
public sealed class CameraView(Camera camera) : Graphic
{
    public Camera Camera => camera;
}
