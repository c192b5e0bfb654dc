/*
 * Handlers receive every parameter as Base, so one that needs a derived class's members must cast.
 */
using Varnis.Shared.EventParameter;

namespace Varnis.Shared;

public delegate void EventCallBackFunc(string eventName, Base parameter);
