namespace Tovrin.Engine.Scenes;

// Each step compares what has been announced with what is true now, so a callback may change anything at any moment.
public abstract partial class Component
{
    private bool attached;
    private bool created;
    private bool announcedEnabled;
    private bool removed;
    private bool finished;

    public bool IsDestroyed => removed || Entity is { IsDestroyed: true };

    internal bool HasStarted { get; private set; }
    internal int RoutineGeneration { get; private set; }

    /// <summary>Counts enables and disables, by which the per-frame lists tell their stale entries.</summary>
    internal int EnableGeneration { get; private set; }

    /// <summary>
    /// Makes this the one of its kind that lasts across scenes, unless one already does, in which case this one's
    /// entity goes. Returns whether this is the one.
    /// </summary>
    protected bool KeepOnlyOne<T>(ref T? kept) where T : Component
    {
        if (Alive(kept))
        {
            Entity.Destroy();
            return false;
        }
        kept = (T)this;
        Entity.KeepAcrossScenes();
        return true;
    }

    /// <summary>Takes this component off its entity at the end of the frame.</summary>
    public void Remove()
    {
        removed = true;
        RefreshAttachment();
        World.DestroyLater(this);
    }

    internal void Refresh()
    {
        RefreshAttachment();
        RefreshCreation();
        RefreshEnabling();
    }

    internal void RefreshAttachment()
    {
        if (attached == IsLive)
            return;
        attached = !attached;
        if (attached)
            OnAttach();
        else
            OnDetach();
    }

    internal void RefreshCreation()
    {
        if (created || IsDestroyed || Entity is not { IsActive: true })
            return;
        created = true;
        Call(Callback.OnCreate);
    }

    internal void RefreshEnabling()
    {
        if (announcedEnabled == IsLive || !created)
            return;
        announcedEnabled = !announcedEnabled;
        EnableGeneration++;
        if (announcedEnabled)
        {
            Callbacks.Enlist(this);
            Call(Callback.OnEnable);
        }
        else
        {
            Unsubscribe(all: false);
            Call(Callback.OnDisable);
        }
    }

    internal void Start()
    {
        if (HasStarted || !IsLive)
            return;
        HasStarted = true;
        if (Application.HasFocus)
            Call(Callback.OnFocus, true);
        Call(Callback.OnStart);
    }

    internal void Finish()
    {
        if (finished)
            return;
        finished = true;
        RefreshEnabling();
        if (created)
            Call(Callback.OnDestroy);
        StopRoutines();
        Unsubscribe(all: true);
        World.Forget(this);
    }

    internal void Call(Callback callback, bool flag = false)
    {
        try
        {
            switch (callback)
            {
                case Callback.OnStep: OnStep(); break;
                case Callback.OnFrame: OnFrame(); break;
                case Callback.OnAnimate: OnAnimate(); break;
                case Callback.OnLateFrame: OnLateFrame(); break;
                case Callback.OnCreate: OnCreate(); break;
                case Callback.OnEnable: OnEnable(); break;
                case Callback.OnStart: OnStart(); break;
                case Callback.OnDisable: OnDisable(); break;
                case Callback.OnDestroy: OnDestroy(); break;
                case Callback.OnFocus: OnFocus(flag); break;
                case Callback.OnPause: OnPause(flag); break;
            }
        }
        catch (Exception fault) when (Log.Contains(fault))
        {
        }
    }
}
