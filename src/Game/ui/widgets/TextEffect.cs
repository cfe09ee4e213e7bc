using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Physics2D;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Graphics;

namespace Zendu.UI.Widgets;

/// <summary>
/// A flying combo number: <see cref="SetInfo"/> shows the number in digit pictures and throws the
/// object up with a spin; gravity brings it down, and it removes itself once it has fallen below
/// <see cref="FloorY"/> in world space.
/// </summary>
public sealed class TextEffect : Behaviour
{
    public const string UnitsChild = "Number";
    public const string TensChild = "Number1";

    /// <summary>Numbers from here on have more digits than the two pictures can show.</summary>
    public const int FirstThreeDigit = 100;

    public const float ThrownScale = 0.5f;
    public const float ThrownGravityScale = 6f;
    public const float ImpulseXMin = -2f, ImpulseXMax = 2f;
    public const float ImpulseYMin = 22f, ImpulseYMax = 23f;
    public const float TorqueMin = -1f, TorqueMax = 1f;

    /// <summary>World height below which the number is gone from view and destroys itself.</summary>
    public const float FloorY = -7f;

    /// <summary>Digit pictures, index = digit (0 to 9).</summary>
    public List<Sprite> ComboNumber_image = new();

    /// <summary>Draws the throw's impulse and spin; a seeded one gives the same flight every run.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Shows <paramref name="combo"/> (units in "Number", tens in "Number1" from 10 to 99) and throws the object.</summary>
    public void SetInfo(int combo)
    {
        var units = Transform.Find(UnitsChild)?.GameObject;
        var tens = Transform.Find(TensChild)?.GameObject;
        if (combo < FirstThreeDigit)
        {
            ShowDigit(units, combo % 10);
            if (combo >= 10) ShowDigit(tens, combo / 10);
            else tens?.SetActive(false);
        }
        else
        {
            units?.SetActive(false);
            tens?.SetActive(false);
        }

        Transform.LocalScale = new Vector3(ThrownScale, ThrownScale, ThrownScale);
        var body = GetComponent<Rigidbody2D>() ?? GameObject.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = ThrownGravityScale;
        body.AddForce(new Vector2(Range(ImpulseXMin, ImpulseXMax), Range(ImpulseYMin, ImpulseYMax)), ForceMode2D.Impulse);
        body.AddTorque(Range(TorqueMin, TorqueMax), ForceMode2D.Impulse);
    }

    protected override void Update()
    {
        if (Transform.WorldPosition.Y < FloorY) Destroy(GameObject);
    }

    private void ShowDigit(GameObject? child, int digit)
    {
        if (child is null) return;
        child.SetActive(true);
        if ((uint)digit < (uint)ComboNumber_image.Count && child.GetComponent<Image>() is { } image) image.Sprite = ComboNumber_image[digit];
    }

    private float Range(float min, float max) => min + (max - min) * (float)Random.NextDouble();
}
