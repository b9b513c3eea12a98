using System.Numerics;
using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace Tarvo.DevTools;

/// <summary>Each press of "Add" copies the object beside itself, half as bright.</summary>
public sealed class SetterGetterTest : Component
{
    private const float Darkening = 0.5f;

    public static SetterGetterTest? test;

    private Color _color = Color.White;

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>The copy, which is also the new <see cref="test"/>.</summary>
    public SetterGetterTest Add()
    {
        var clone = Owner.Instantiate(Owner.Position + Vector3.One, Quaternion.Identity).Require<SetterGetterTest>();
        test = clone;
        clone._color = Color.FromVector(_color.ToVector() * Darkening);
        return clone;
    }

    protected override void Started() => test = this;

    /// <summary>Every copy draws its own button, in the same place.</summary>
    protected override void Frame()
    {
        if (DebugGui.Button(10, 10, 100, 50, "Add"))
            Add();
    }
}
