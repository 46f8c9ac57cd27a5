namespace Tilo.Engine;

public abstract partial class Component
{
    internal void Receive(ContactPhase phase, Contact contact)
    {
        EnsureFirstFrame();
        try
        {
            switch (phase)
            {
                case ContactPhase.Enter: OnContactEnter(contact); break;
                case ContactPhase.Stay: OnContactStay(contact); break;
                case ContactPhase.Exit: OnContactExit(contact); break;
            }
        }
        catch (Exception fault)
        {
            Platform.ReportFault(fault);
        }
    }

    /// <summary>A collider of this object has begun to overlap another, and one of the two is a trigger.</summary>
    protected virtual void OnContactEnter(Contact contact) { }

    /// <summary>In every further physics step of the overlap.</summary>
    protected virtual void OnContactStay(Contact contact) { }

    /// <summary>In the step after the overlap ended, even if it ended because this object was switched off.</summary>
    protected virtual void OnContactExit(Contact contact) { }
}
