namespace Cordon.Engine.Objects;

/// <summary>A component that is called once a frame while it is active and enabled.</summary>
public interface IUpdate
{
    void OnUpdate();
}

/// <summary>A component that is called on every physics step, before the simulation.</summary>
public interface IFixedUpdate
{
    void OnFixedUpdate();
}

/// <summary>A component that is called once a frame after every update, animator and routine.</summary>
public interface ILateUpdate
{
    void OnLateUpdate();
}

/// <summary>A component that hears the application lose or regain focus, pause and quit.</summary>
public interface IApplicationListener
{
    void OnApplicationFocus(bool hasFocus) { }

    void OnApplicationPause(bool isPaused) { }

    void OnApplicationQuit() { }
}
