# What ./play and ./dev share. They set $root to the top of the repository.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(libgl1 libgl1-mesa-dri)
test_packages=(xvfb xauth xdotool imagemagick openbox)
# The Linux build is compiled to machine code and linked by the system's C toolchain.
native_packages=(gcc libc6-dev binutils)
# Only to cut the embedded faces anew; the game itself needs no fonts on the machine.
font_packages=(fonts-noto-core fonts-noto-cjk python3-fonttools)

command -v dotnet >/dev/null || { echo "The .NET 10 SDK is needed, and there is no dotnet on the PATH." >&2; exit 1; }

# Installs those of the Debian packages that are missing. On other systems the README says what is needed.
install_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() sudo=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || sudo=(sudo)
  echo "Installing ${missing[*]}" >&2
  "${sudo[@]}" apt-get update -qq >&2
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# build_if_changed PROJECT FOLDER…: builds the project when anything in the folders is newer than its last build.
build_if_changed() { dotnet_if_changed "${1##*/}.built" "${@:2}" -- build "$root/$1" -c Release; }

# publish_if_changed PROJECT FOLDER…: builds the project as the downloads are built, for this machine, into artifacts/PROJECT.
publish_if_changed() {
  local system
  case $(uname -m) in aarch64 | arm64) system=linux-arm64 ;; *) system=linux-x64 ;; esac
  # A publish leaves in place what an earlier one made and it does not, such as libraries compiled another way: it starts empty.
  local emptied_first=$root/artifacts/${1##*/}
  dotnet_if_changed "${1##*/}.published" "${@:2}" -- publish "$root/$1" -c Release -r "$system" -o "$root/artifacts/${1##*/}"
}

# dotnet_if_changed STAMP FOLDER… -- ARGUMENT…: runs dotnet with the arguments when anything in the folders is newer than the stamp.
dotnet_if_changed() {
  local stamp=$root/artifacts/$1 folders=() log
  shift
  while [[ $1 != -- ]]; do
    folders+=("$root/$1")
    shift
  done
  shift
  [[ -f $stamp && -z $(find "${folders[@]}" "$root"/*.props -newer "$stamp" -print -quit) ]] && return 0
  mkdir -p "$root/artifacts"
  [[ -n ${emptied_first:-} ]] && rm -rf "$emptied_first"
  touch "$stamp.$$"
  log=$(dotnet "$@" -v q --nologo 2>&1) || { rm "$stamp.$$"; sort -u <<<"$log" >&2; exit 1; }
  mv "$stamp.$$" "$stamp"
}
