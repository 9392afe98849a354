using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace OneButtonParty.Platform;

/// <summary>
/// Room made in a new Aether world for what Aether otherwise makes in the middle of play, each time play needs
/// more of it than ever before: spare contacts (a new one whenever more pairs of shapes are near each other at
/// once than its pool holds), the lists of joints (a pin for each body frozen in place) and the island's lists
/// of both, and the broad phase's list of the pairs it finds in a step. Aether keeps the spare contacts and
/// the lists private, so they are reached by name; should a later Aether rename them, nothing is reserved and
/// those moments allocate again. None of it changes what the world does: a spare contact is set up exactly as
/// a new one, and a longer list only holds more.
/// </summary>
internal static class AetherReserve
{
    /// <summary>Spare contacts: about three times the most any scene has made (under 40).</summary>
    public const int Contacts = 128;
    /// <summary>Pairs the broad phase may find in one step before its list grows.</summary>
    public const int Pairs = 512;
    /// <summary>Joints at once: every moving body of the busiest scene (under 70) pinned.</summary>
    public const int Joints = 96;

    private const BindingFlags Inside = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly FieldInfo? SpareContacts = typeof(ContactManager).GetField("_contactPoolList", Inside);
    private static readonly FieldInfo? JointListInside = typeof(JointCollection).GetField("_list", Inside);

    /// <summary>Makes the room; false (and nothing made) when Aether's insides are not as expected.</summary>
    public static bool Make(World world)
    {
        // Each solve sizes the island for every contact and joint of the world, and only ever up.
        world.Island.Reset(0, Contacts, Joints, world.ContactManager);
        return FillSpareContacts(world.ContactManager) & SizePairList(world.ContactManager.BroadPhase) & SizeJointList(world.JointList);
    }

    // The spare contacts are a list through Contact.Next from a head that is itself a contact; Aether takes the
    // first and puts a finished one back in front.
    // Made through direct accessors rather than reflective calls: 128 of those cost a start-up about 12 ms.
    private static bool FillSpareContacts(ContactManager contacts)
    {
        if (SpareContacts?.GetValue(contacts) is not Contact head) return false;
        try
        {
            for (var i = 0; i < Contacts; i++)
            {
                var spare = NewContact(null, 0, null, 0);
                SetNext(spare, head.Next);
                SetNext(head, spare);
            }
        }
        catch (MissingMemberException)
        {
            return false;
        }
        return true;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Constructor)]
    private static extern Contact NewContact(Fixture? fixtureA, int indexA, Fixture? fixtureB, int indexB);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_Next")]
    private static extern void SetNext(Contact contact, Contact? next);

    private static bool SizeJointList(JointCollection joints)
    {
        if (JointListInside?.GetValue(joints) is not List<Joint> list) return false;
        if (list.Capacity < Joints) list.Capacity = Joints;
        return true;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Fields the broad phase itself uses are kept; one not found reserves nothing.")]
    private static bool SizePairList(IBroadPhase broadPhase)
    {
        FieldInfo? buffer = null, capacity = null;
        for (var t = broadPhase.GetType(); t is not null && buffer is null; t = t.BaseType)
        {
            buffer = t.GetField("_pairBuffer", Inside | BindingFlags.DeclaredOnly);
            capacity = t.GetField("_pairCapacity", Inside | BindingFlags.DeclaredOnly);
        }
        // The pair type is Aether's own too.
        if (buffer?.FieldType.GetElementType() is not { IsValueType: true } pair || capacity?.FieldType != typeof(int)) return false;
        if ((int)capacity.GetValue(broadPhase)! >= Pairs) return true;
        buffer.SetValue(broadPhase, Array.CreateInstance(pair, Pairs));
        capacity.SetValue(broadPhase, Pairs);
        return true;
    }
}
