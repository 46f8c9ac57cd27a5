/*
 * Pairs two colliders with the generations and bodies they had when the overlap was found, so that
 * a pair kept from an earlier step can be compared with a new one and still reach the same
 * listeners. Report tells both sides, each from its own point of view.
 */
namespace Tilo.Engine;

/// <summary>A pair of touching colliders, the same from step to step for as long as both keep their generation.</summary>
internal readonly struct Overlap : IComparable<Overlap>
{
    private readonly Party first;
    private readonly Party second;

    public Overlap(Collider a, Body? bodyOfA, Collider b, Body? bodyOfB)
    {
        (first, second) = (new Party(a, a.Generation, bodyOfA), new Party(b, b.Generation, bodyOfB));
        // The lower generation goes first, so (7, 3) and (3, 7) become the same pair whichever
        // collider was found first.
        if (first.Generation > second.Generation)
            (first, second) = (second, first);
    }

    /// <summary>False once a handler has switched either collider off.</summary>
    public bool IsLive => first.Collider.Generation != 0 && second.Collider.Generation != 0;

    /// <summary>
    /// Uses the stored generations, not the colliders' present ones, so a sorted list stays sorted
    /// when a collider is switched off.
    /// </summary>
    public int CompareTo(Overlap other) =>
        (first.Generation, second.Generation).CompareTo((other.first.Generation, other.second.Generation));

    public void Report(ContactPhase phase)
    {
        first.Tell(phase, second.Collider);
        second.Tell(phase, first.Collider);
    }

    private readonly record struct Party(Collider Collider, long Generation, Body? Body)
    {
        public void Tell(ContactPhase phase, Collider other)
        {
            var contact = new Contact(Collider, other);
            Tell(Collider.Owner, phase, contact);
            // A body further up hears of it too, but one on the collider's own object was told
            // just above.
            if (Body is not null && Body.Owner != Collider.Owner)
                Tell(Body.Owner, phase, contact);
        }

        private static void Tell(SceneObject listener, ContactPhase phase, Contact contact)
        {
            if (listener.IsRemoved)
                return;

            foreach (var component in listener.Components)
                component.Receive(phase, contact);
        }
    }
}
