# What the scripts that run the real window share. Sourced; the caller sets $out, the folder for screenshots.

# matches_skia WINDOW NAME AREA: the part of the window at that geometry may differ from Skia's picture,
# $out/skia.png, by 3 % (root mean square). Both are shrunk to one size first, as the two renderers smooth edges differently.
matches_skia() {
  local window=$1 name=$2 area=$3 error
  import -window "$window" -crop "$area" +repage "$out/$name.png"
  error=$(convert "$out/$name.png" "$out/skia.png" -resize '270x480!' -alpha off -metric RMSE -compare -format '%[distortion]' info:)
  echo "$name differs from Skia by $error"
  awk "BEGIN { exit !($error < 0.03) }" || { echo "see $out/$name.png and $out/skia.png" >&2; return 1; }
}

# refuses_in_one_line WHY COMMAND…: the command must end at once with an error, and say why in one line.
refuses_in_one_line() {
  local why=$1 said; shift
  if said=$(timeout 30 "$@" 2>&1); then echo "it started $why" >&2; return 1; fi
  [[ -n $said && $(wc -l <<<"$said") == 1 ]] || { echo "$why it said: $said" >&2; return 1; }
}

# press_close WINDOW: what a window manager sends when the player clicks the window's close button.
press_close() {
  python3 - "$1" <<'PYTHON'
import ctypes, sys
x11 = ctypes.cdll.LoadLibrary("libX11.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
x11.XInternAtom.restype = ctypes.c_ulong
x11.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x11.XCloseDisplay.argtypes = [ctypes.c_void_p]

class ClientMessage(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int), ("display", ctypes.c_void_p),
                ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong), ("format", ctypes.c_int), ("data", ctypes.c_long * 5)]

class Event(ctypes.Union):
    _fields_ = [("message", ClientMessage), ("padding", ctypes.c_long * 24)]

display = x11.XOpenDisplay(None)
event = Event()
event.message.type = 33  # ClientMessage
event.message.window = int(sys.argv[1])
event.message.message_type = x11.XInternAtom(display, b"WM_PROTOCOLS", 0)
event.message.format = 32
event.message.data[0] = x11.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
x11.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.POINTER(Event)]
if not display or not x11.XSendEvent(display, event.message.window, 0, 0, ctypes.byref(event)):
    sys.exit("the close button could not be pressed")
x11.XCloseDisplay(display)
PYTHON
}
