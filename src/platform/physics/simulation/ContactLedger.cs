/*
 * Keeps one entry for each box and Run that touch, and turns the records of a step into calls on
 * the components of both nodes. During a step, BeginAdvance opens each advance, and Record and
 * RecordTrigger mark entries as touching. Report must follow once at the end: it drops and
 * announces the entries left unmarked, announces the marked ones, and clears the marks for the
 * next step.
 */
using System.Runtime.InteropServices;

namespace Kerbside.Platform;

/// <summary>Remembers what touched what in the previous step, and so tells enter from stay and exit.</summary>
sealed class ContactLedger
{
    enum Phase { Enter, Stay, Exit }

    struct Entry
    {
        public BoxCollider Box;
        public Collider Other;
        /// <summary>
        /// Together with Box this is the key of an entry, so colliders that share a Run share one
        /// contact.
        /// </summary>
        public object Run;
        public Node BoxOwner;
        public Contact Contact;
        public bool IsTrigger, IsKnown, IsTouching;
        public int Advance;
    }

    readonly List<Entry> entries = [];
    int advance;

    /// <summary>Points of a later advance within a step replace those of an earlier one.</summary>
    public void BeginAdvance() => advance++;

    public void RecordTrigger(BoxCollider box, BoxCollider other) => Touching(box, other).IsTrigger = true;

    /// <summary>
    /// Needs at least one touch, because the first supplies the normal.
    /// </summary>
    public void Record(BoxCollider box, Collider other, List<Touch> touches)
    {
        ref var entry = ref Touching(box, other);
        // The first record of an advance starts the contact afresh. Later ones in the same
        // advance, such as the next panel of a wall, only add points and leave the normal and
        // velocity alone.
        if (entry.Advance != advance)
        {
            entry.Advance = advance;
            entry.Contact.ClearPoints();
            entry.Contact.Normal = touches[0].Normal;
            entry.Contact.RelativeVelocity = (other.Body?.Unsolved.Velocity ?? default) - (box.Body?.Unsolved.Velocity ?? default);
        }

        foreach (var touch in touches)
            entry.Contact.AddPoint(touch.Point);
    }

    /// <summary>Exits come first, so that clearing up after one contact cannot undo another that has just begun.</summary>
    public void Report()
    {
        for (int i = 0; i < entries.Count; i++)
        {
            // This is a copy, so it outlives the removal, and the velocity set below changes only
            // what the exit handlers see.
            var entry = entries[i];
            if (entry.IsTouching || IsDormant(entry))
                continue;

            // Stepping back makes the loop visit the entry that slides into this place.
            entries.RemoveAt(i--);
            entry.Contact.RelativeVelocity = (entry.Other.Body?.Velocity ?? default) - (entry.Box.Body?.Velocity ?? default);
            TellBothSides(entry, Phase.Exit);
        }

        foreach (ref var entry in CollectionsMarshal.AsSpan(entries))
        {
            if (entry.IsTouching)
                TellBothSides(entry, entry.IsKnown ? Phase.Stay : Phase.Enter);
            // The first report of a touching pair is thus an Enter and later ones a Stay. A
            // dormant entry passes through here silently and stays known.
            entry.IsKnown = true;
            entry.IsTouching = false;
        }
    }

    ref Entry Touching(BoxCollider box, Collider other)
    {
        var run = other.Run;
        int index = 0;
        while (index < entries.Count && (entries[index].Box != box || entries[index].Run != run))
            index++;
        if (index == entries.Count)
            entries.Add(new Entry { Box = box, Run = run, BoxOwner = box.Owner });

        // The reference points into the list's own storage, so callers must finish with it before
        // another entry is added.
        ref var entry = ref CollectionsMarshal.AsSpan(entries)[index];
        entry.Other = other;
        entry.Contact.Other = other.Owner;
        entry.IsTouching = true;
        return ref entry;
    }

    /// <summary>Nobody tests a pair in which nothing is awake, so it keeps its contact without a word.</summary>
    static bool IsDormant(in Entry entry) => IsResting(entry.Box) && IsResting(entry.Other);

    /// <summary>
    /// A collider without a body rests as long as it is running. One that has stopped running never
    /// rests, so its contacts end with an exit.
    /// </summary>
    static bool IsResting(Collider collider) =>
        collider.IsRunning && collider.Body is null or { IsAsleep: true };

    static void TellBothSides(in Entry entry, Phase phase)
    {
        if (entry.IsTrigger && phase == Phase.Stay)
            return;

        Tell(entry.BoxOwner, entry.IsTrigger ? entry.Other : null, entry.Contact, phase);
        Tell(entry.Contact.Other, entry.IsTrigger ? entry.Box : null, entry.Contact.SeenFromOtherSide(entry.BoxOwner), phase);
    }

    static void Tell(Node receiver, Collider? trigger, in Contact contact, Phase phase)
    {
        var components = receiver.Components;
        // The conditions are checked again before each component, because a handler may destroy
        // either node or change the component list.
        for (int i = 0; i < components.Count && !receiver.IsDestroyed && !contact.Other.IsDestroyed; i++)
        {
            try
            {
                if (trigger is null)
                    Tell(components[i] as IContactHandler, contact, phase);
                else if (phase == Phase.Enter)
                    (components[i] as ITriggerHandler)?.OnTriggerEnter(trigger);
                else
                    (components[i] as ITriggerHandler)?.OnTriggerExit(trigger);
            }
            catch (Exception exception)
            {
                // One failing handler does not keep the remaining components from being told.
                Faults.Report(exception);
            }
        }
    }

    static void Tell(IContactHandler? handler, in Contact contact, Phase phase)
    {
        if (phase == Phase.Enter)
            handler?.OnContactEnter(contact);
        else if (phase == Phase.Stay)
            handler?.OnContactStay(contact);
        else
            handler?.OnContactExit(contact);
    }
}
