/*
 * Gives tracks and tweens one way to animate unlike properties, by carrying each as a Vector4. A
 * track is checked with CheckOn, keeps what Get returns as its rest value, and writes through Set.
 * A tween reads its start through Get, interpolates, and writes through Set. Both directions must
 * therefore agree on which components a trait uses.
 */
namespace Engine;

/// <summary>Reads and writes the <see cref="Trait"/>s of an object.</summary>
internal static class Traits
{
    /// <summary>
    /// Track applies every passed key of these traits in turn and never blends between two keys.
    /// </summary>
    public static bool IsSwitch(this Trait trait) => trait is Trait.Active or Trait.Grey;

    /// <summary>
    /// A single number fills all four components. Opacity and colour prefer the group and fall back
    /// to the visual.
    /// </summary>
    public static Vector4 Get(this Trait trait, SceneObject item) => trait switch
    {
        Trait.At => item.Offset.AsVector4(),
        Trait.Position => item.Position.AsVector4(),
        Trait.X => new(item.Position.X),
        Trait.Y => new(item.Position.Y),
        Trait.Size => item.Size.AsVector4(),
        Trait.Scale => item.Scale.AsVector4(),
        Trait.Angle => new(item.Rotation.Z),
        Trait.Flip => new(item.Rotation.Y),
        Trait.Opacity => new(item.Get<VisualGroup>()?.Opacity ?? item.Require<Visual>().Color.A),
        Trait.Color => (item.Get<VisualGroup>()?.Tint ?? item.Require<Visual>().Color).ToVector(),
        Trait.Fill => new(item.Require<Picture>().Fill),
        Trait.Active => new(item.IsActive ? 1 : 0),
        _ => new(item.Require<VisualGroup>().IsGrey ? 1 : 0),
    };

    /// <summary>
    /// Opacity or colour on an object with neither group nor visual matches no case, so nothing
    /// happens.
    /// </summary>
    public static void Set(this Trait trait, SceneObject item, Vector4 value)
    {
        switch (trait)
        {
            case Trait.At: item.Offset = value.AsVector2(); break;
            case Trait.Position: item.Position = value.AsVector3(); break;
            case Trait.X: item.Position = item.Position with { X = value.X }; break;
            // The number for Y also travels in the vector's first component; the other coordinates
            // stay as they are.
            case Trait.Y: item.Position = item.Position with { Y = value.X }; break;
            case Trait.Size: item.Size = value.AsVector2(); break;
            case Trait.Scale: item.Scale = new Vector3(value.X, value.Y, 1); break;
            case Trait.Angle: item.Rotation = item.Rotation with { Z = value.X }; break;
            case Trait.Flip: item.Rotation = item.Rotation with { Y = value.X }; break;
            // Eases such as OutBack pass their goal, so a fade to 1 can arrive here as 1.1 and is
            // held at 1.
            case Trait.Opacity when item.TryGet(out VisualGroup? group): group.Opacity = Math.Clamp(value.X, 0, 1); break;
            case Trait.Opacity when item.TryGet(out Visual? visual):
                visual.Color = visual.Color with { A = Math.Clamp(value.X, 0, 1) };
                break;
            case Trait.Color when item.TryGet(out VisualGroup? group): group.Tint = Color.FromVector(value); break;
            case Trait.Color when item.TryGet(out Visual? visual): visual.Color = Color.FromVector(value); break;
            case Trait.Fill: item.Require<Picture>().Fill = value.X; break;
            // Any value but 0 switches on, so a blended 0.3 already activates the object.
            case Trait.Active: item.IsActive = value.X != 0; break;
            case Trait.Grey: item.Require<VisualGroup>().IsGrey = value.X != 0; break;
        }
    }

    /// <summary>Reads a value as an asset writes it: a colour, "x,y", or one number for all.</summary>
    public static Vector4 Parse(this Trait trait, string text) =>
        trait == Trait.Color ? ValueReader.Colour(text.Trim()).ToVector() : ValueReader.Triple(text, 0).AsVector4();

    /// <exception cref="FormatException">The object lacks the component that has this trait.</exception>
    public static void CheckOn(this Trait trait, SceneObject item)
    {
        try
        {
            // Only the exception matters here; the value read is dropped.
            trait.Get(item);
        }
        catch (InvalidOperationException exception)
        {
            throw new FormatException($"{trait} cannot be animated: {exception.Message}");
        }
    }
}
