namespace Tarlons.Game;

/// <summary>Takes a room property's new value.</summary>
public delegate void CallBack(object value);

/// <summary>A table of what to do when a room property changes.</summary>
public interface IRoomPropertManeger<Tkey, TCallback>
    where Tkey : notnull
{
    Dictionary<Tkey, TCallback> RoomKeyCallBackPairs();
}

public static class IRoomPropertManegerExtension
{
    public static T? AsTypeOf<T>(this IRoomPropertManeger<string, CallBack>? table)
        where T : class => (T?)table;
}
