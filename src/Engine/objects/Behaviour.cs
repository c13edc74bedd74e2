namespace Kingpost.Engine;

/// <summary>A component that the scene calls: once to prepare, once to start, and then in every frame.</summary>
public abstract class Behaviour : Component
{
    /// <summary>Whether this behaviour starts and updates ahead of the others, which keep their order of arrival.</summary>
    public virtual bool RunsFirst => false;

    /// <summary>Runs before any behaviour that arrived with this one starts.</summary>
    public virtual void Prepare()
    {
    }

    /// <summary>Runs once, before the first update.</summary>
    public virtual void Start()
    {
    }

    /// <summary>Runs in every frame in which the owner is shown.</summary>
    public virtual void Update()
    {
    }
}
