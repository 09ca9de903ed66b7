using System.Numerics;
using QOR.Engine;

/// <summary>Spins its node about the vertical axis at 100 degrees a second.</summary>
public class Rotate : Component
{
    private const float DegreesPerSecond = 100f;

    public Vector3 angle;

    private float _width;

    // Nodes turn only about the axis facing the viewer (the z angle); a turn about the vertical axis is seen, in
    // this flat view, as the node's width shrinking through zero to its mirror image and back.
    protected override void Start()
    {
        angle = new Vector3(0, 0, Node.LocalRotation);
        _width = Node.LocalScale.X;
    }

    protected override void Update()
    {
        angle.Y += Time.deltaTime * DegreesPerSecond;
        Node.LocalRotation = angle.Z;
        Node.LocalScale = Node.LocalScale with { X = _width * MathF.Cos(angle.Y * MathF.PI / 180f) };
    }
}
