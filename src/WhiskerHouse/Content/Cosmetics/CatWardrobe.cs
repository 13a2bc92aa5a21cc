using System.Numerics;
using Hearth;
using static WhiskerHouse.CatTemplates;

namespace WhiskerHouse;

/// <summary>
/// The hats and collars built from primitives, on holders inside a cat's body: hats on the "Head", collars at the
/// neck under the "Torso", in the order of <see cref="GameAccessories"/>. All start hidden; a holder shows one.
/// </summary>
public static class CatWardrobe
{
    public const string HatHolderName = "HatHolder";
    public const string CollarHolderName = "CollarHolder";

    private static readonly Color BowRed = new(0.9f, 0.1f, 0.16f);
    private static readonly Color PartyBlue = new(0.25f, 0.45f, 0.98f);
    private static readonly Color Yellow = new(1f, 0.86f, 0.2f);
    private static readonly Color Gold = new(1f, 0.78f, 0.22f);
    private static readonly Color Ruby = new(0.85f, 0.08f, 0.2f);
    private static readonly Color CollarBlue = new(0.15f, 0.45f, 0.95f);
    private static readonly Color CollarRed = new(0.8f, 0.15f, 0.2f);

    /// <summary>Builds both holders into the cat's body and returns them, hats first.</summary>
    public static (HatHolder Hats, CollarHolder Collars) AddHolders(Transform cocoon)
    {
        var head = cocoon.FindDeep("Head") ?? cocoon;
        var torso = cocoon.FindDeep("Torso") ?? cocoon;
        var hatHolder = SceneObject.Create(HatHolderName, head).AddComponent<HatHolder>();
        hatHolder.hats.Add(Bow(hatHolder.Transform));
        hatHolder.hats.Add(PartyHat(hatHolder.Transform));
        hatHolder.hats.Add(Crown(hatHolder.Transform));
        var neck = SceneObject.Create(CollarHolderName, torso);
        // The neck runs up and forward from the body to the head; the collar's ring lies across it.
        neck.Transform.LocalPosition = new Vector3(0f, 0.15f, -0.15f);
        neck.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -40f * MathUtil.Deg2Rad);
        var collarHolder = neck.AddComponent<CollarHolder>();
        collarHolder.collars.Add(Collar(neck.Transform, "BlueCollar", CollarBlue, null));
        collarHolder.collars.Add(Collar(neck.Transform, "BellCollar", CollarRed, Gold));
        collarHolder.collars.Add(GoldChain(neck.Transform));
        foreach (var item in hatHolder.hats.Concat(collarHolder.collars)) item!.SetActive(false);
        return (hatHolder, collarHolder);
    }

    /// <summary>Dresses a cat's object from the stored choices: the holders, and the items they stand for.</summary>
    public static Appearance AddAppearance(SceneObject cat, Transform cocoon)
    {
        var (hats, collars) = AddHolders(cocoon);
        return cat.AddComponent<Appearance>(a =>
        {
            a.Hats = hats;
            a.Cloaks = collars;
            a.hatItems = GameAccessories.Hats.Cast<ItemAccessory?>().ToList();
            a.cloakItems = GameAccessories.Collars.Cast<ItemAccessory?>().ToList();
        });
    }

    private static SceneObject Item(Transform holder, string name) => SceneObject.Create(name, holder);

    // A red bow at the base of the right ear: two loops round a knot.
    private static SceneObject Bow(Transform holder)
    {
        var bow = Item(holder, "RedBow");
        bow.Transform.LocalPosition = new Vector3(0.05f, 0.085f, -0.02f);
        bow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -20f * MathUtil.Deg2Rad);
        Shape(bow.Transform, "Knot", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.032f, 0.032f, 0.03f), BowRed);
        for (int side = -1; side <= 1; side += 2)
        {
            var loop = Shape(bow.Transform, side < 0 ? "LoopL" : "LoopR", PrimitiveShape.Cone, new Vector3(side * 0.035f, 0f, 0f), new Vector3(0.05f, 0.05f, 0.028f), BowRed);
            loop.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 90f * MathUtil.Deg2Rad);
        }
        return bow;
    }

    // A striped party cone with a pompom, a little askew.
    private static SceneObject PartyHat(Transform holder)
    {
        var hat = Item(holder, "PartyHat");
        hat.Transform.LocalPosition = new Vector3(0f, 0.085f, 0f);
        hat.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 12f * MathUtil.Deg2Rad);
        Shape(hat.Transform, "Cone", PrimitiveShape.Cone, new Vector3(0f, 0.07f, 0f), new Vector3(0.1f, 0.15f, 0.1f), PartyBlue);
        Shape(hat.Transform, "Brim", PrimitiveShape.Cylinder, new Vector3(0f, 0.0f, 0f), new Vector3(0.105f, 0.012f, 0.105f), Yellow);
        Shape(hat.Transform, "Stripe", PrimitiveShape.Cylinder, new Vector3(0f, 0.055f, 0f), new Vector3(0.07f, 0.012f, 0.07f), Yellow);
        Shape(hat.Transform, "Pompom", PrimitiveShape.Sphere, new Vector3(0f, 0.15f, 0f), new Vector3(0.035f, 0.035f, 0.035f), Yellow);
        return hat;
    }

    // A gold band with five points and a ruby at the front.
    private static SceneObject Crown(Transform holder)
    {
        var crown = Item(holder, "Crown");
        crown.Transform.LocalPosition = new Vector3(0f, 0.09f, 0f);
        var band = Shape(crown.Transform, "Band", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.11f, 0.035f, 0.11f), Gold);
        band.Material.Emission = Gold * 0.2f;
        for (int i = 0; i < 5; i++)
        {
            float a = i / 5f * MathF.Tau;
            var point = Shape(crown.Transform, "Point" + i, PrimitiveShape.Cone, new Vector3(MathF.Sin(a) * 0.045f, 0.035f, -MathF.Cos(a) * 0.045f),
                new Vector3(0.028f, 0.04f, 0.028f), Gold);
            point.Material.Emission = Gold * 0.2f;
        }
        Shape(crown.Transform, "Ruby", PrimitiveShape.Sphere, new Vector3(0f, 0f, -0.055f), new Vector3(0.022f, 0.022f, 0.012f), Ruby).Material.Emission = Ruby * 0.3f;
        return crown;
    }

    // A band round the neck, with a bell at the throat when it has one.
    private static SceneObject Collar(Transform holder, string name, Color band, Color? bell)
    {
        var collar = Item(holder, name);
        Shape(collar.Transform, "Band", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.2f, 0.03f, 0.17f), band);
        if (bell is { } b)
            Shape(collar.Transform, "Bell", PrimitiveShape.Sphere, new Vector3(0f, -0.02f, -0.09f), new Vector3(0.04f, 0.04f, 0.04f), b).Material.Emission = b * 0.25f;
        return collar;
    }

    // A thin gold chain of links with a round pendant.
    private static SceneObject GoldChain(Transform holder)
    {
        var chain = Item(holder, "GoldChain");
        Shape(chain.Transform, "Chain", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.2f, 0.016f, 0.17f), Gold).Material.Emission = Gold * 0.2f;
        for (int i = 0; i < 8; i++)
        {
            float a = i / 8f * MathF.Tau;
            Shape(chain.Transform, "Link" + i, PrimitiveShape.Sphere, new Vector3(MathF.Sin(a) * 0.1f, 0f, MathF.Cos(a) * 0.085f), new Vector3(0.02f, 0.02f, 0.02f), Gold);
        }
        var pendant = Shape(chain.Transform, "Pendant", PrimitiveShape.Cylinder, new Vector3(0f, -0.02f, -0.095f), new Vector3(0.035f, 0.01f, 0.035f), Gold);
        pendant.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 70f * MathUtil.Deg2Rad);
        pendant.Material.Emission = Gold * 0.3f;
        return chain;
    }
}
