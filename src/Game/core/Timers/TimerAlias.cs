// System.Threading (an implicit using) has its own Timer; in this project the name means ours.
global using Timer = Zendu.Core.Timers.Timer;
